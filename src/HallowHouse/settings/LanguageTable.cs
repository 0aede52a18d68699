/*
 * Holds the page texts as data, so that switching language is one loop and not code per page.
 * SettingsPage.ChangeLang walks Rows in order, finds the object at each row's path below its page,
 * and takes the cell for the chosen language. A cell with text is written to the object's label; a
 * cell without text shows or hides the object.
 */
using System.Collections.Immutable;
using static HallowHouse.Settings.LanguageCell;

namespace HallowHouse.Settings;

/// <summary>Every fixed text of the pages, in the order they are applied.</summary>
public static class LanguageTable
{
    /// <summary>The Japanese credits: who drew the pictures, who made the sounds.</summary>
    public const string MaterialsJapanese =
        "イラスト：Hallow House 制作チーム\n効果音・音楽：ゲーム内で合成した自作音源";

    /// <summary>The same credits in English.</summary>
    public const string MaterialsEnglish =
        "Illustrations: the Hallow House team\nSounds and music: made in the game";

    /// <summary>
    /// The English cell comes before the Japanese one. Paths must match the names the page builders
    /// give, because ChangeLang passes over a path it can't find without an error. Rows with Hide
    /// and Show swap whole objects: in English, EnglishButton is hidden and JapaneseButton shown,
    /// so the title page offers the other language.
    /// </summary>
    public static readonly ImmutableArray<LanguageRow> Rows =
    [
        new(LanguagePage.Title, "NewGameButton/Text", Label("New Game"), Label("はじめから")),
        new(LanguagePage.Title, "ContinueButton/Text", Label("Continue"), Label("続きから")),
        new(LanguagePage.Title, "TextPrivacyPolicy", Label("Privacy Policy"), Label("プライバシーポリシー")),
        new(LanguagePage.Title, "EnglishButton", Hide, Show),
        new(LanguagePage.Title, "JapaneseButton", Show, Hide),
        new(LanguagePage.Title, "ConfirmNewGame/Frame/Text", Label("Start over?\nThe game in progress will be erased."), Label("進行中のゲームはなくなります。\nはじめからにしますか？")),
        new(LanguagePage.Title, "ConfirmNewGame/Frame/YesButton/Text", Label("Yes"), Label("はい")),
        new(LanguagePage.Title, "ConfirmNewGame/Frame/NoButton/Text", Label("No"), Label("いいえ")),
        new(LanguagePage.WatchAds, "Text", Label("Watch ads to show a hint?"), Label("広告が表示されます。\n広告を視聴してヒントを表示しますか？")),
        new(LanguagePage.WatchAds, "AdWatchButton/Text", Label("Watch ads"), Label("視聴する")),
        new(LanguagePage.WatchAds, "AdCancelButton/Text", Label("Back to game"), Label("ゲームに戻る")),
        new(LanguagePage.Guide, "Japanese", Hide, Show),
        new(LanguagePage.Guide, "English", Show, Hide),
        new(LanguagePage.Guide, "StartButton/Text", Label("Start Game"), Label("開始する")),
        new(LanguagePage.Ending, "TitleButton/Text", Label("Title"), Label("タイトルへ")),
        new(LanguagePage.Ending, "ReviewButton/Text", Label("Review"), Label("レビューする")),
        new(LanguagePage.Ending, "Materials", Label(MaterialsEnglish), Label(MaterialsJapanese)),
    ];
}
