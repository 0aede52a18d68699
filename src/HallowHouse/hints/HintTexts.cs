/*
 * Holds the texts that the hint pop-up shows, as one fixed table that is built once and then only
 * read. Hint.SelectHint walks the tests in Hint.Passes, takes the number of the first one that
 * fails and uses it as the index here, so entry k has to describe the step that test k checks. It
 * copies both languages out of the entry, and SetHintText later picks one of them by the language
 * in use at that moment.
 */
using System.Collections.Immutable;

namespace HallowHouse.Hints;

/// <summary>The 34 hints, by hint number, in the order the solution reaches them.</summary>
public static class HintTexts
{
    /// <summary>
    /// Position is the only link to Hint.Passes: adding, removing or moving an entry needs the same
    /// change there and in ChainLength, which must stay one less than the number of entries,
    /// because the last text shows when all 33 tests pass. For example, while Memo_Text is not
    /// taken, test 5 fails and entry 5, about the fire mark, is shown; once it is taken, the walk
    /// goes on to test 6. In each pair Japanese comes first, and the line breaks reach the label
    /// unchanged.
    /// </summary>
    public static readonly ImmutableArray<HintText> All =
    [
        new("窓から見えるお城をよく見ましょう。", "Look at the castle seen from the window."),
        new("招待状に書かれている招待コードを\n確認しましょう。", "Check the invitation code on the letter."),
        new("鳥かごを開けましょう。\nフクロウの陰に何かあるようです。", "Open the birdcage.\nThere is something behind the owl."),
        new("鳥かごから逃げたフクロウの目を\n見てみましょう。", "Look at the eyes of the owl escaped from\nthe birdcage."),
        new("本棚の最上段にある本の中の5匹のコウモリを\nよく見ましょう。", "Check the 5 bats on the book at the top of the bookshelf."),
        new("メモの隅に火のマークがあります。\n火に当ててみましょう。", "There is fire mark at the corner of the paper.\nBring it close to the fire."),
        new("メモの記号は、本棚の本に書いてある\n記号のイニシャルと対応しています。", "Check the zodiac marks and names on the book.\nYou can see the same marks on the paper."),
        new("クローゼットにまだ何か残っています。", "Something still remains in the closet."),
        new("暖炉の中に何か落ちてます。\n素手では取れませんが…", "There is something in the fireplace.\nYou cannot get it with bare hands."),
        new("床にあるカボチャでジャック・オ・ランタンを\n作りましょう。", "Make jack-o'-lanterns with punpins on the floor."),
        new("ジャック・オ・ランタンの目と口の形を\nよく見ましょう。", "Check the shape of eyes and mouths of\njack-o'-lanterns."),
        new("地下室の戸棚のスイッチに足りないボタンを\nはめましょう。鍵のヒントはクローゼットの中に…", "Put the spider-shape button to the cupboard\nin the basement. The hint is in the closet."),
        new("地下室の戸棚のお皿の数をよく見ましょう。", "Check the number of plates in the cupboard\nin the basement."),
        new("ソファのクッションの下を探してみましょう。", "Look at behind the cusions on the sofa."),
        new("地下室の棺桶に何かはめられそうです。", "You can put something to the coffin."),
        new("ペロペロキャンディとリボンの色を\nよく見ましょう。", "Check the color of lollipop candies."),
        new("かまどに火をつけてお湯を沸かしましょう。", "Set fire to the oven to boil water."),
        new("ティーポットにティーバッグとお湯を入れて\nハーブティを作りましょう。", "Put the teabag and hot water to the tea pot."),
        new("お茶をカップに注いで色をよく見ましょう。", "Pour tea into cups and check the color of tea."),
        new("ろうそくに火をつけて、それぞれの高さを\n確認しましょう。", "Set fire to the candles and check the height."),
        new("バスケットに順番にお菓子を入れましょう。", "Put the sweets into the bascket."),
        new("ジョウロが空っぽです。", "The watering can is empty."),
        new("地下室の壁からハーブを取りましょう。", "Get the herb from the wall of the basement."),
        new("招待状に書かれた時刻を確認しましょう。", "Check the time on the invitation letter."),
        new("クッションの裏、フォトフレーム、\n本棚の本をよく見ましょう。", "Check behind of the cushon, photo frame\nand the book on the bookshelf."),
        new("本棚の本と、地下室の絵のお墓の形を\nよく見ましょう。", "Check the the shape of tombs in the book and \nthe picture in the basement."),
        new("窓から見える月の手前に何かいます。\n小さすぎてよく見えませんが…", "There is something in front of the moon.\nIt's too small to see..."),
        new("ソファの下をのぞいてみましょう。\n暗すぎてよく見えませんが…", "Look at under the sofa. It's too dark..."),
        new("鉢に種を植えてみましょう。", "Put the seed to the flowerpot."),
        new("鉢に水をやりましょう。", "Put water to the flowerpot."),
        new("地下室の鍋に薬草を入れましょう。\n入れる順番は本棚の本にあります。", "Put the herbs into the large pot on the oven\nin order in the book."),
        new("魔女の人形がほうきを持っていますね。", "The witch doll has a small brush."),
        new("人形のほうきはちょっと小さすぎるようです。\n大きくするには…", "The brush of dools is too small.\nYou can make it larger by...?"),
        new("玄関のクモの巣を払ってドアを開けましょう。", "Clear away the spider's web and open the door."),
    ];
}
