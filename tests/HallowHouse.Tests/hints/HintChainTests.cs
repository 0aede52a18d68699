/*
 * Checks which hint the game offers for a given state of progress. Walkthrough is the shared
 * yardstick: the step at index n moves the player past hint n, so its first n steps should lead to
 * hint n. Apply writes such steps into the save as flags, then SelectHint reads the progress and
 * sets currentHint and the texts. One theory walks the whole chain, another covers skipped, used
 * and out-of-order steps.
 */
using HallowHouse.Core;
using HallowHouse.Hints;
using HallowHouse.Items;
using HallowHouse.Locks;
using HallowHouse.Tests.Core;

namespace HallowHouse.Tests.Hints;

public sealed class HintChainTests
{
    /// <summary>The walkthrough: the step that moves the player past each hint, in hint order.</summary>
    private static readonly string[] Walkthrough =
    [
        "seen Invitation", "get Key", "get SpiderButton", "seen Owl", "get Memo", "get Memo_Text",
        "get Tong", "get WateringCan", "get Knife", "seen Pumpkin", "get Cake", "get Candy", "get HerbTea",
        "get Jewel", "get Lollipop", "get Match", "get Kettle", "get Pot_Tea", "get Cookie", "get Chocolate",
        "get Basket", "get WateringCan_Water", "get Herb1", "seen CardHeart", "get Herb2", "get Binoculars",
        "get Lamp", "get Seed", "use Seed", "get Herb3", "get Medicine", "get BroomSmall", "get BroomLarge",
    ];

    /// <summary>
    /// The 33 steps leave 34 states, from nothing done to everything done, so hints run from 0 to
    /// 33.
    /// </summary>
    public static TheoryData<int> EveryHint => [.. Enumerable.Range(0, 34)];

    /// <summary>
    /// Either the tongs or the can moves past hint 6, but hint 7 stays until both are taken.
    /// Leaving out index 25, the binoculars, holds the hint at 25 whatever follows. Leaving out
    /// index 27, the seed's get, does not, because using an item counts as having taken it.
    /// </summary>
    public static TheoryData<string, string[], int> Progress => new()
    {
        { "fresh game", [], 0 },
        { "invitation and key", ["seen Invitation", "get Key"], 2 },
        { "only the watering can", [.. Walkthrough[..6], "get WateringCan"], 7 },
        { "only the tongs", [.. Walkthrough[..6], "get Tong"], 7 },
        { "neither tongs nor can", Walkthrough[..6], 6 },
        { "a used item counts as taken", ["seen Invitation", "use Key"], 2 },
        { "lamp without binoculars, later steps done", [.. Walkthrough[..25], .. Walkthrough[26..]], 25 },
        { "seed still carried", Walkthrough[..28], 28 },
        { "seed planted", Walkthrough[..29], 29 },
        { "a later step out of order", ["get Key", "get Memo"], 0 },
        { "everything", Walkthrough, 33 },
        { "everything, seed used without a get", [.. Walkthrough[..27], .. Walkthrough[28..]], 33 },
    };

    [Theory]
    [MemberData(nameof(EveryHint))]
    public void EachHintIsChosenOnceTheStepsBeforeItAreDone(int hint)
    {
        var game = new GameFixture().Start();
        Apply(Walkthrough[..hint]);

        game.Screens.Hint.SelectHint();

        Assert.Equal(hint, game.Screens.Hint.currentHint);
        // Japanese stands at index 0 and English at 1, the order of the language numbers.
        Assert.Equal(new string?[] { HintTexts.All[hint].Japanese, HintTexts.All[hint].English }, game.Screens.Hint.hintTextLang);
    }

    [Theory]
    [MemberData(nameof(Progress))]
    public void TheHintFollowsTheFirstStepStillOpen(string progress, string[] steps, int hint)
    {
        var game = new GameFixture().Start();
        Apply(steps);

        game.Screens.Hint.SelectHint();

        // Passes the case name as the message, since the numbers alone would not tell which
        // progress failed.
        Assert.True(hint == game.Screens.Hint.currentHint, progress);
    }

    [Fact]
    public void AFreshGameAsksForAnAdBeforeTheFirstHint()
    {
        var game = new GameFixture().Start();
        game.NewGame();

        game.World.Tap("HUD/ToolBar/HintButton");

        Assert.True(game.Shown("Popups/WatchAds"));
        Assert.False(game.Shown("Popups/Hint"));
        Assert.Equal("Look at the castle seen from the window.", game.Screens.Hint.hintTextLang[1]);
    }

    /// <summary>
    /// Writes to the static SaveManager.instance, so the tests start their fixture before calling
    /// it. A misspelled name throws in Enum.Parse instead of being skipped.
    /// </summary>
    private static void Apply(IEnumerable<string> steps)
    {
        var save = SaveManager.instance;
        foreach (var step in steps)
        {
            var (verb, name) = (step.Split(' ')[0], step.Split(' ')[1]);
            switch (verb)
            {
                case "seen":
                    save.SetCheckHintFlag((int)Enum.Parse<KeyPanel.PassHint>(name));
                    break;
                case "get":
                    save.SetItemGetFlag(Enum.Parse<Item.Type>(name));
                    break;
                // Takes the "use" steps, and would take any other verb as well.
                default:
                    save.SetItemUseFlag(Enum.Parse<Item.Type>(name));
                    break;
            }
        }
    }
}
