/*
 * Checks when the title's new-game button asks for confirmation and what each answer does. Stored
 * turns a case name into a seeded store, the tests tap the button, and the outcome is read from
 * which pages are shown and from the record. Items taken or used, opened locks and kept pictures
 * count as progress; hints, volumes and language do not. Declining must leave the store untouched,
 * while accepting only leads to the guide, whose start button then replaces the record.
 */
using HallowHouse.Core;
using HallowHouse.Items;
using HallowHouse.Locks;
using HallowHouse.Platform.Storage;
using HallowHouse.Scene.Controls;

namespace HallowHouse.Tests.Core;

/// <summary>The title's new game asks before it would erase a stored game in progress.</summary>
public sealed class NewGameConfirmationTests
{
    /// <summary>
    /// The path names the backdrop as well as the pop-up: tapping it directly means no, while the
    /// buttons and the text lie in its Frame.
    /// </summary>
    private const string Question = "Pages/Title/ConfirmNewGame";

    public static TheoryData<string, bool> Records => new()
    {
        { "nothing stored", false },
        { "a fresh record", false },
        { "only hints seen and volumes set", false },
        { "an item taken", true },
        { "an item used", true },
        { "a lock opened", true },
        { "a picture kept", true },
    };

    [Theory]
    [MemberData(nameof(Records))]
    public void NewGameAsksOnlyWhenProgressIsStored(string record, bool asks)
    {
        var game = new GameFixture(Stored(record)).Start();

        game.World.Tap("Pages/Title/NewGameButton");

        Assert.Equal(asks, game.Shown(Question));
        // Exactly one of two things happens: the question opens over a title that stays shown, or
        // the guide replaces the title at once.
        Assert.Equal(!asks, game.Shown("Pages/Guide"));
        Assert.True(game.Shown("Pages/Title") == asks);
    }

    public static TheoryData<string> WaysToSayNo => ["no button", "tap beside the question", "escape key"];

    [Theory]
    [MemberData(nameof(WaysToSayNo))]
    public void SayingNoLeavesTheTitleAndTheStoreAsTheyWere(string how)
    {
        var prefs = Stored("an item taken");
        var before = prefs.GetString(SaveManager.SAVE_KEY);
        // Read after seeding, so the write that stored the record is not counted against the
        // refusal.
        var writes = prefs.WriteCount;
        // The key needs a pickup in the room, or Continue at the end could not restore it.
        var game = new GameFixture(prefs, room: f => f.AddPickup(Item.Type.Key)).Start();
        game.World.Tap("Pages/Title/NewGameButton");

        switch (how)
        {
            case "no button":
                game.World.Tap(Question + "/Frame/NoButton");
                break;
            case "tap beside the question":
                game.World.Tap(Question);
                break;
            default:
                // The key press must return a result as well as close the question, which the
                // shared checks below confirm.
                Assert.NotNull(KeyControls.Press(game.World.Scene, GameKey.Escape));
                break;
        }

        Assert.False(game.Shown(Question));
        Assert.True(game.Shown("Pages/Title"));
        Assert.False(game.Shown("Pages/Guide"));
        Assert.Equal(before, prefs.GetString(SaveManager.SAVE_KEY));
        Assert.Equal(writes, prefs.WriteCount);

        // The game kept is still the one that continues.
        game.Continue();
        Assert.Contains(Item.Type.Key, game.CarriedKinds());
    }

    [Fact]
    public void SayingYesGoesToTheGuideAndTheNewGameStartsFromAFreshRecord()
    {
        var game = new GameFixture(Stored("a lock opened")).Start();

        game.World.Tap("Pages/Title/NewGameButton");
        game.World.Tap(Question + "/Frame/YesButton");

        Assert.True(game.Shown("Pages/Guide"));
        Assert.False(game.Shown(Question));
        game.World.Tap("Pages/Guide/StartButton");
        // The seeded record had an open lock, so finding no progress here shows that it was
        // overwritten.
        Assert.False(game.Stored!.HoldsProgress());

        // Back on the title later, the question is closed and asked afresh.
        game.Game.GoToTitle();
        Assert.False(game.Shown(Question));
    }

    [Theory]
    [InlineData(GameManager.Lang.English, "Yes", "No")]
    [InlineData(GameManager.Lang.Japanese, "はい", "いいえ")]
    public void TheQuestionIsInTheStoredLanguage(GameManager.Lang lang, string yes, string no)
    {
        var game = new GameFixture(GameFixture.StoredRecord(d =>
        {
            d.lang = lang;
            // Any progress will do. Without it the tap would go straight to the guide and there
            // would be no question to read.
            d.passClearFlag[0] = true;
        })).Start();

        game.World.Tap("Pages/Title/NewGameButton");

        Assert.Equal(yes, game.World.TextOf(Question + "/Frame/YesButton/Text"));
        Assert.Equal(no, game.World.TextOf(Question + "/Frame/NoButton/Text"));
        // Only a telling fragment of the question is compared, so the rest of its wording can
        // change freely.
        Assert.Contains(lang == GameManager.Lang.English ? "erased" : "はじめから", game.World.TextOf(Question + "/Frame/Text"));
    }

    /// <summary>
    /// Each call builds a new store, so cases share nothing. The kept picture is the default arm,
    /// so a misspelt case name would silently get that record.
    /// </summary>
    private static MemoryPreferences Stored(string record) => record switch
    {
        "nothing stored" => new MemoryPreferences(),
        "a fresh record" => GameFixture.StoredRecord(_ => { }),
        "only hints seen and volumes set" => GameFixture.StoredRecord(d =>
        {
            // Values away from their defaults show that the question depends on progress, not on
            // the record merely differing from a fresh one.
            d.checkHintFlag[3] = true;
            d.volume[0] = -12;
            d.lang = GameManager.Lang.English;
        }),
        "an item taken" => GameFixture.StoredRecord(d => d.itemFlag[(int)Item.Type.Key] = SaveData.ItemFlag.Get),
        "an item used" => GameFixture.StoredRecord(d => d.itemFlag[(int)Item.Type.Key] = SaveData.ItemFlag.Used),
        "a lock opened" => GameFixture.StoredRecord(d => d.passClearFlag[(int)ObjWithPasswqrd.Type.Drawer1] = true),
        _ => GameFixture.StoredRecord(d => d.screenShot[2] = "AAAA"),
    };
}
