/*
 * Drives the game through its screens with GameFixture and checks what is shown, played and stored
 * at each change. A test builds the fixture, with a seeded store or extra room objects where it
 * needs them, calls Start, then taps controls by path or calls the GameManager directly. Storage
 * is judged by MemoryPreferences' write count and by the exact record text, so a superfluous save
 * fails as surely as a wrong one. Baselines for those counts are taken after the seeding, which
 * itself writes once.
 */
using HallowHouse.Core;
using HallowHouse.Items;
using HallowHouse.Locks;
using HallowHouse.Navigation;
using HallowHouse.Platform.Imaging;
using HallowHouse.Platform.Scene;
using HallowHouse.Platform.Storage;

namespace HallowHouse.Tests.Core;

public sealed class GameFlowTests
{
    /// <summary>
    /// The exact text expected for a fresh record: 30 item flags, 16 lock flags, 20 hint flags,
    /// four empty pictures, two volumes and the language. It is compared as a string, so key order,
    /// number format and array lengths all matter, and a change to any of them in the save format
    /// must be repeated here.
    /// </summary>
    private static readonly string DefaultRecordText =
        "{\"itemFlag\":[" + string.Join(",", Enumerable.Repeat("0", 30)) + "],"
        + "\"passClearFlag\":[" + string.Join(",", Enumerable.Repeat("false", 16)) + "],"
        + "\"checkHintFlag\":[" + string.Join(",", Enumerable.Repeat("false", 20)) + "],"
        + "\"screenShot\":[\"\",\"\",\"\",\"\"],\"volume\":[0,0],\"lang\":0}";

    /// <summary>
    /// Columns are the stored language, the language expected, the new-game caption, and whether
    /// the English and Japanese buttons show. Only the button for the other language is visible,
    /// and a start without a record counts as Japanese.
    /// </summary>
    public static TheoryData<string, GameManager.Lang, string, bool, bool> StartLanguages => new()
    {
        { "english", GameManager.Lang.English, "New Game", false, true },
        { "japanese", GameManager.Lang.Japanese, "はじめから", true, false },
        { "none", GameManager.Lang.Japanese, "はじめから", true, false },
    };

    [Theory]
    [MemberData(nameof(StartLanguages))]
    public void SceneStartShowsTheTitleInTheStoredLanguageWithoutWriting(
        string stored, GameManager.Lang lang, string newGame, bool englishButton, bool japaneseButton)
    {
        var prefs = stored == "none"
            ? new MemoryPreferences()
            : GameFixture.StoredRecord(d => d.lang = stored == "english" ? GameManager.Lang.English : GameManager.Lang.Japanese);
        // Read after seeding but before the fixture is built, so a write during construction would
        // be caught as well as one during Start.
        var writes = prefs.WriteCount;
        var game = new GameFixture(prefs);
        // Set to the wrong value first, so that finding Portrait below proves the start changed
        // it.
        game.World.Screen.Orientation = ScreenOrientation.Landscape;

        game.Start();

        Assert.Equal(ScreenOrientation.Portrait, game.World.Screen.Orientation);
        Assert.True(game.Shown("Pages/Title"));
        Assert.Equal(newGame, game.World.TextOf("Pages/Title/NewGameButton/Text"));
        Assert.Equal(englishButton, game.Shown("Pages/Title/EnglishButton"));
        Assert.Equal(japaneseButton, game.Shown("Pages/Title/JapaneseButton"));
        Assert.Equal(lang, game.Game.GetLanguage());
        Assert.Equal(writes, prefs.WriteCount);
        // A start without a record must not create one either.
        Assert.Equal(stored != "none", prefs.HasKey(SaveManager.SAVE_KEY));
        Assert.False(game.MusicPlaying);
    }

    // What a host prepares ahead must be where the page's button really leads.
    [Fact]
    public void EachPageNamesWhereItsButtonLeadsAndPlayNamesNothing()
    {
        var game = new GameFixture().Start();

        // The pair holds the next page first and the next panel second. The title leads to a page,
        // the guide to a panel, and play to neither.
        Assert.Equal((game.Screens.Guide, (PanelManager.Panel?)null), game.Game.NextFromPage());

        game.World.Tap("Pages/Title/NewGameButton");
        Assert.True(game.Shown("Pages/Guide"));
        Assert.Equal((null, PanelManager.Panel.Room1), game.Game.NextFromPage());

        game.World.Tap("Pages/Guide/StartButton");
        Assert.Equal(PanelManager.Panel.Room1, game.Panels.currentPanel);
        Assert.Equal((null, null), game.Game.NextFromPage());
    }

    [Fact]
    public void ANewGameStoresTheDefaultRecordTwiceAndTheScreenKeepsItsLanguage()
    {
        // Each field set here differs from its default, so anything carried over into the new game
        // would show in the text comparison below.
        var prefs = GameFixture.StoredRecord(d =>
        {
            d.lang = GameManager.Lang.English;
            d.itemFlag[3] = SaveData.ItemFlag.Used;
            d.checkHintFlag[4] = true;
            d.volume[0] = -30;
            d.screenShot[2] = "AAAA";
        });
        // Leaving Room1 before the new game gives the later checks of the current panel and the
        // zero position something to prove.
        var game = new GameFixture(prefs, room: f => f.AddPanel(PanelManager.Panel.Room2)).Start();
        game.Panels.ShowPanel(PanelManager.Panel.Room2);

        game.World.Tap("Pages/Title/NewGameButton");
        game.World.Tap("Pages/Title/ConfirmNewGame/Frame/YesButton");
        Assert.True(game.Shown("Pages/Guide"));
        Assert.False(game.MusicPlaying);
        // Counted on the guide page, so the two writes belong to the start button alone and not to
        // the Yes button.
        var writes = prefs.WriteCount;
        game.World.Tap("Pages/Guide/StartButton");

        Assert.Equal(2, prefs.WriteCount - writes);
        Assert.Equal(DefaultRecordText, prefs.GetString(SaveManager.SAVE_KEY));
        // The record just written has lang 0, yet the screen stays English: a new game resets the
        // stored language without applying it.
        Assert.Equal(GameManager.Lang.English, game.Game.GetLanguage());
        Assert.Equal("Start Game", game.World.TextOf("Pages/Guide/StartButton/Text"));
        Assert.False(game.Shown("Pages/Guide"));
        Assert.False(game.Shown("Pages/Title"));
        Assert.True(game.MusicPlaying);
        Assert.Equal(PanelManager.Panel.Room1, game.Panels.GetCurrentPanel());
        Assert.Equal(System.Numerics.Vector3.Zero, game.Panels.SceneObject.LocalPosition);
    }

    public static TheoryData<string> FlagSetters => ["hint", "lock", "item got", "item used"];

    // Every save writes the whole record with its pictures: one that changes nothing must not be made.
    [Theory]
    [MemberData(nameof(FlagSetters))]
    public void SettingAFlagAlreadySetWritesNothing(string setter)
    {
        var game = new GameFixture().Start();
        Action set = setter switch
        {
            "hint" => () => game.Save.SetCheckHintFlag(2),
            "lock" => () => game.Save.SetPassClearFlag(ObjWithPasswqrd.Type.Drawer2),
            "item got" => () => game.Save.SetItemGetFlag(Item.Type.Herb1),
            _ => () => game.Save.SetItemUseFlag(Item.Type.Herb1),
        };

        set();
        // The first call may write, because it changes the flag. The baseline is taken after it,
        // so the two repeats must add nothing.
        var writes = game.Preferences.WriteCount;
        var record = game.Preferences.GetString(SaveManager.SAVE_KEY);
        set();
        set();

        Assert.Equal(writes, game.Preferences.WriteCount);
        Assert.Equal(record, game.Preferences.GetString(SaveManager.SAVE_KEY));
        // Rules out a setter that stores a record with its flag still unset, which would also look
        // unchanged on repetition.
        Assert.NotEqual(SaveDataFormat.Write(new SaveData()), record);
    }

    [Fact]
    public void AHintRequestClosesTheSettingsPageAndTheErrorButNotTheAlbum()
    {
        var game = new GameFixture().Start();
        game.NewGame();
        game.World.Tap("HUD/ToolBar/AlbumButton");
        game.World.Tap("HUD/ToolBar/SettingsButton");
        game.Game.ShowError("x");

        game.Game.OnClickHintButton();

        Assert.False(game.Shown("Popups/Settings"));
        Assert.False(game.Shown("Popups/Error"));
        Assert.True(game.Shown("Popups/WatchAds"));
        Assert.True(game.Shown("Popups/ScreenShot"));
        // The slot box is checked as well as its pop-up, since the album could stay open and still
        // lose its list of pictures.
        Assert.True(game.Shown("Popups/ScreenShot/slotBox"));
    }

    public static TheoryData<string> ScreenChanges => ["GoToTitle", "GoToGuide", "GoToClear", "Hint", "StartNewGame", "ContinueGame"];

    [Theory]
    [MemberData(nameof(ScreenChanges))]
    public void TheCakeSparkleIsNeverStilledByAChangeOfScreenSoItShowsWheneverTheCakeDoes(string change)
    {
        var game = new GameFixture(room: f => f.Room.Group("Kitchen_Bowl").Group("CakeStrawberry").Group("Cake_Anim")).Start();
        Action act = change switch
        {
            "GoToTitle" => game.Game.GoToTitle,
            "GoToGuide" => game.Game.GoToGuide,
            "GoToClear" => game.Game.GoToClear,
            "Hint" => game.Game.OnClickHintButton,
            "StartNewGame" => game.Game.StartNewGame,
            _ => game.Game.ContinueGame,
        };

        act();

        Assert.True(game.Room.Find("Kitchen_Bowl/CakeStrawberry/Cake_Anim")!.ActiveSelf);
    }

    [Theory]
    [InlineData("Pages/Title/TextPrivacyPolicy", "https://policy.example.org/")]
    [InlineData("Pages/Ending/ReviewButton", "https://store.example.org/")]
    public void TheOutsideLinksHandTheirAddressToTheOpener(string control, string url)
    {
        var game = new GameFixture(settings: new() { StoreUrl = "https://store.example.org/", PrivacyPolicyUrl = "https://policy.example.org/", AdLoadSeconds = 0 }).Start();
        // The review button sits on the ending page, while the start shows the title, so the
        // ending has to be opened before the tap.
        if (control.StartsWith("Pages/Ending", StringComparison.Ordinal))
        {
            game.Game.GoToClear();
        }

        game.World.Tap(control);

        // Comparing with a one-element list also fails when a single tap opens the address twice.
        // The two configured addresses differ, so swapped links fail too.
        Assert.Equal([url], game.World.Urls.Opened);
    }

    [Fact]
    public void TheEndingStopsTheMusicAndTheErrorPopUpShowsTheLastMessage()
    {
        var game = new GameFixture().Start();
        // Play starts the music, without which the final check that it has stopped would hold from
        // the outset.
        game.NewGame();
        game.Game.ShowError("first");
        // The second message replaces the first instead of queueing behind it: one tap on the
        // close button is enough to hide the pop-up.
        game.Game.ShowError("second");
        Assert.Equal("second", game.World.TextOf("Popups/Error/Text"));
        game.World.Tap("Popups/Error/CloseButton");
        Assert.False(game.Shown("Popups/Error"));

        game.Game.GoToClear();

        Assert.True(game.Shown("Pages/Ending"));
        Assert.False(game.MusicPlaying);
    }
}
