using HallowHouse.Core;
using HallowHouse.Platform.Scene;
using HallowHouse.Platform.UI;
using static HallowHouse.Scene.Pages.PageParts;

namespace HallowHouse.Scene.Pages;

/// <summary>The guide page: how to play, in the language of the run, and the start button.</summary>
public static class GuidePageBuilder
{
    public const string JapaneseGuide =
        "遊び方\n\n"
        + "気になる所をタップすると、近づいて調べられます。\n"
        + "左右の矢印で部屋を移動し、下の矢印で戻ります。\n"
        + "アイテムを2回タップすると、拡大して調べられます。\n"
        + "拡大中に別のアイテムを選んで絵をタップすると、\n"
        + "2つを組み合わせられます。\n"
        + "困ったときはヒントを、メモにはカメラを使いましょう。\n\n"
        + "キーボード\n"
        + "左右の矢印キー：部屋を移動　Esc：戻る\n"
        + "1〜9・0・-・=：アイテムを選ぶ\n"
        + "H：ヒント　C：カメラ\n"
        + "Space：おしたままでタップできる所を表示\n"
        + "F11・Alt+Enter：フルスクリーン\n"
        + "Ctrl+Q：ゲームをやめる";

    public const string EnglishGuide =
        "How to play\n\n"
        + "Tap anything that catches your eye to look closer.\n"
        + "Use the left and right arrows to walk between rooms,\n"
        + "and the back arrow to return.\n"
        + "Tap an item twice to inspect it.\n"
        + "While inspecting one item, select another\n"
        + "and tap the picture to combine them.\n"
        + "Stuck? Ask for a hint. Use the camera to take notes.\n\n"
        + "Keys\n"
        + "Left, Right: walk    Esc: close or go back\n"
        + "1 to 9, 0, -, =: inventory slots\n"
        + "H: hint    C: camera\n"
        + "Space (hold): show what can be tapped\n"
        + "F11, Alt+Enter: full screen    Ctrl+Q: quit";

    public static SceneObject Build(SceneObject parent, GameManager game)
    {
        var page = Page(parent, "Guide", "pages/Guide");
        GuideText(page, "Japanese", JapaneseGuide);
        GuideText(page, "English", EnglishGuide).SetActive(false);
        TextButton(page, "StartButton", 0, FromTop(1660), 560, 150, "開始する", game.StartNewGame);
        return page;
    }

    private static SceneObject GuideText(SceneObject page, string name, string text)
    {
        var block = page.Widget(name, 0, FromTop(820), 980, 1000);
        block.WithLabel(text, 36, Color.FromHex("#efe3c4"));
        return block;
    }
}
