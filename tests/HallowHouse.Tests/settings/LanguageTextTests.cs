/*
 * Checks the fixed texts of the pages and popups in both languages. A table pairs each path with
 * what it must read in English and in Japanese, and one theory starts the game, switches to
 * English and back, and compares at each stage. Read turns both texts and visibility into strings,
 * so that one table serves for both.
 */
using HallowHouse.Settings;
using HallowHouse.Tests.Core;

namespace HallowHouse.Tests.Settings;

public sealed class LanguageTextTests
{
    private const string Shown = "(shown)";
    private const string Hidden = "(hidden)";

    /// <summary>Path below the pages, English, Japanese; a cell in brackets is the shown flag.</summary>
    public static TheoryData<string, string, string> Texts => new()
    {
        { "Pages/Title/NewGameButton/Text", "New Game", "はじめから" },
        { "Pages/Title/ContinueButton/Text", "Continue", "続きから" },
        { "Pages/Title/TextPrivacyPolicy", "Privacy Policy", "プライバシーポリシー" },
        { "Pages/Title/EnglishButton", Hidden, Shown },
        { "Pages/Title/JapaneseButton", Shown, Hidden },
        { "Popups/WatchAds/Text", "Watch ads to show a hint?", "広告が表示されます。\n広告を視聴してヒントを表示しますか？" },
        { "Popups/WatchAds/AdWatchButton/Text", "Watch ads", "視聴する" },
        { "Popups/WatchAds/AdCancelButton/Text", "Back to game", "ゲームに戻る" },
        { "Pages/Guide/Japanese", Hidden, Shown },
        { "Pages/Guide/English", Shown, Hidden },
        { "Pages/Guide/StartButton/Text", "Start Game", "開始する" },
        { "Pages/Ending/TitleButton/Text", "Title", "タイトルへ" },
        { "Pages/Ending/ReviewButton/Text", "Review", "レビューする" },
        { "Pages/Ending/Materials", LanguageTable.MaterialsEnglish, LanguageTable.MaterialsJapanese },
    };

    /// <summary>
    /// Index 1 selects English and 2 Japanese. The title buttons show the language that can be
    /// switched to, so EnglishButton is hidden in English, while the guide shows the page of the
    /// current language.
    /// </summary>
    [Theory]
    [MemberData(nameof(Texts))]
    public void EveryFixedTextFollowsTheLanguageAndThePagesStartJapanese(string path, string english, string japanese)
    {
        var game = new GameFixture().Start();
        Assert.Equal(japanese, Read(game, path));

        game.Settings.ChangeLang(1);
        Assert.Equal(english, Read(game, path));

        // Switching back catches a text that is only set at the start or on the first change.
        game.Settings.ChangeLang(2);
        Assert.Equal(japanese, Read(game, path));
    }

    [Theory]
    [InlineData(LanguageTable.MaterialsJapanese, "イラスト", "音楽")]
    [InlineData(LanguageTable.MaterialsEnglish, "Illustrations", "music")]
    public void TheCreditsNameThePicturesAndTheSoundsOnTwoLinesInBothLanguages(string credits, string pictures, string sounds)
    {
        var lines = credits.Split('\n');

        // A newline at the end would give a third, empty entry and fail here.
        Assert.Equal(2, lines.Length);
        Assert.Contains(pictures, lines[0], StringComparison.Ordinal);
        Assert.Contains(sounds, lines[1], StringComparison.Ordinal);
    }

    /// <summary>
    /// The end of the path decides what is compared: "Pages/Title/EnglishButton" gives the shown
    /// flag, "Pages/Title/NewGameButton/Text" the text. A new row whose path ends in Button,
    /// /Japanese or /English therefore needs Shown or Hidden in its cells.
    /// </summary>
    private static string Read(GameFixture game, string path) =>
        path.EndsWith("Button", StringComparison.Ordinal) || path.EndsWith("/Japanese", StringComparison.Ordinal) || path.EndsWith("/English", StringComparison.Ordinal)
            ? (game.Shown(path) ? Shown : Hidden)
            : game.World.TextOf(path);
}
