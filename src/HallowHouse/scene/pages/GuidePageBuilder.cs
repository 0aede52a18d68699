/*
 * Lays out the guide page in rows that pair a picture with a text by index. Build places the
 * shared pictures once, then calls Texts for each language, which stacks both groups at the same
 * place with only the Japanese one left showing. Pictures and texts work out their row centres
 * from the same constants, so they stay level.
 */
using HallowHouse.Core;
using HallowHouse.Platform.Scene;
using HallowHouse.Platform.UI;
using static HallowHouse.Scene.Pages.PageParts;

namespace HallowHouse.Scene.Pages;

/// <summary>
/// The guide page: how to play, four lines each beside the picture it speaks of, the keys, and the
/// start button. The texts of each language are one group ("Japanese", "English") the language
/// switch shows or hides; the pictures serve both.
/// </summary>
public static class GuidePageBuilder
{
    /// <summary>The pictures beside the lines, top to bottom.</summary>
    public static readonly string[] Pictures = ["pages/GuideTap", "pages/GuideInventory", "pages/GuideMerge", "pages/GuideHint"];

    /// <summary>
    /// Lines needs one entry per picture, in the order of Pictures. The breaks are set by hand to
    /// suit the 640-wide label beside the picture.
    /// </summary>
    public static readonly GuideTexts Japanese = new(
        "遊び方",
        [
            "気になる所をタップして\n近づいて調べよう。\n左右の矢印で部屋を移動、\n下の矢印で戻ります。",
            "手に入れたアイテムは\n下のわくに入ります。\n2回タップで拡大できます。",
            "拡大中に別のアイテムを\n選んで絵をタップすると\n組み合わせられます。",
            "困ったときはヒントを。\nメモにはカメラを\n使いましょう。",
        ],
        "キーボード\n左右キー：部屋を移動　Esc：戻る\n1〜9・0・-・=：アイテム\nH：ヒント　C：カメラ\nSpace（おしたまま）：タップできる所\nF11：フルスクリーン　Ctrl+Q：やめる");

    public static readonly GuideTexts English = new(
        "How to play",
        [
            "Tap what catches your eye\nto look closer. The side\narrows walk between rooms,\nthe bottom arrow goes back.",
            "Items you pick up wait in\nthe slots below. Tap one\ntwice to inspect it.",
            "While inspecting, select\nanother item and tap the\npicture to combine them.",
            "Stuck? Ask for a hint.\nUse the camera to\ntake notes.",
        ],
        "Keys\nLeft, Right: walk    Esc: back\n1 to 9, 0, -, =: inventory\nH: hint    C: camera\nSpace (hold): what to tap\nF11: full screen    Ctrl+Q: quit");

    /// <summary>
    /// Rows are measured from the canvas top: four of 222 from 395 end at 1283, just above the keys
    /// block, which spans 1297 to 1607.
    /// </summary>
    private const float RowTop = 395;
    private const float RowPitch = 222;
    private const float PictureSize = 190;
    private static readonly Color Ink = Color.FromHex("#efe3c4");

    public static SceneObject Build(SceneObject parent, GameManager game)
    {
        var page = Page(parent, "Guide", "pages/Guide");
        for (var i = 0; i < Pictures.Length; i++)
        {
            // Half a pitch gives the row's centre: row 0 lies at 395 + 111 = 506 from the top, so
            // FromTop gives y 454; row 1 gives 232.
            page.Widget($"Picture{i + 1}", -320, FromTop(RowTop + (i * RowPitch) + (RowPitch / 2)), PictureSize, PictureSize)
                .WithImage(Pictures[i]).RaycastTarget = false;
        }

        Texts(page, "Japanese", Japanese);
        Texts(page, "English", English).SetActive(false);
        // The button hangs on the page, outside both language groups, so hiding a group leaves it
        // in place.
        TextButton(page, "StartButton", 0, FromTop(1755), 560, 130, "開始する", game.StartNewGame);
        return page;
    }

    private static SceneObject Texts(SceneObject page, string name, GuideTexts texts)
    {
        var group = page.Widget(name, 0, 0, 1080, 1920);
        group.Widget("Heading", 0, FromTop(330), 860, 90).WithLabel(texts.Heading, 60, Color.FromHex("#f4a93b"));
        for (var i = 0; i < texts.Lines.Count; i++)
        {
            // Centred at 110 and 640 wide, the text starts at x -210, clear of the picture's right
            // edge at -225.
            var line = group.Widget($"Line{i + 1}", 110, FromTop(RowTop + (i * RowPitch) + (RowPitch / 2)), 640, RowPitch)
                .WithLabel(texts.Lines[i], BodyFont, Ink);
            line.Alignment = TextAlign.Left;
            line.LineSpacing = 1.2f;
        }

        var keys = group.Widget("Keys", 0, FromTop(1452), 860, 310).WithLabel(texts.Keys, BodyFont, Ink);
        keys.LineSpacing = 1.15f;
        return group;
    }
}
