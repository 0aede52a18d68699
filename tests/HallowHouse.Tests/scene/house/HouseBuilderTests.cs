/*
 * Builds houses from short JSON sheets and checks the resulting objects: their names, order, links
 * and followers, and the errors for sheets that can't be built. A house needs a sheet for each
 * panel, so BlankSheets supplies a minimal one for all of them and Build replaces those a case
 * fills. Each test builds its own house, so changing flags in one can't disturb another.
 */
using HallowHouse.Items;
using HallowHouse.Navigation;
using HallowHouse.Scene.House;
using HallowHouse.Scene.Sheets;

namespace HallowHouse.Tests.Scene.House;

/// <summary>The builder on small hand-made sheets: every panel blank but the ones a case fills.</summary>
public sealed class HouseBuilderTests
{
    private readonly SheetLoader loader = new();

    [Fact]
    public void UnnamedElementsGetDescriptiveNamesUniqueOnTheirPanel()
    {
        // A mover is named after its target, a picture after the last part of its art path, and a
        // zoom after its role alone. The second mover to the same target would repeat a name, so
        // it gets the suffix _2.
        var house = Build(("Room3", """
            [ { "role": "mover", "to": "Room3_Chest", "rect": [0, 0, 200, 200] },
              { "role": "mover", "to": "Room3_Chest", "rect": [200, 0, 200, 200] },
              { "role": "zoom", "ratio": 2, "rect": [400, 0, 200, 200] },
              { "role": "picture", "art": "props/Room3_Lantern", "rect": [600, 0, 200, 200] } ]
            """));

        Assert.Equal(
            ["MoveTo_Room3_Chest", "MoveTo_Room3_Chest_2", "Zoom", "Picture_Room3_Lantern"],
            house.Panel(PanelManager.Panel.Room3).Children.Select(c => c.Name));
    }

    [Fact]
    public void ASpotsResultsFollowItAsSiblingsInSheetOrderAndNestedSpotsKeepTheirsInsideTheirParent()
    {
        var house = Build(("Room3_Plant", """
            [ { "role": "spot", "name": "PutSeed", "expects": "Seed", "rect": [0, 0, 200, 200],
                "results": [ { "role": "picture", "name": "Soil", "art": "props/Soil", "rect": [0, 0, 400, 400],
                               "children": [ { "role": "spot", "name": "PutWater", "expects": "WateringCan_Water", "rect": [100, 100, 200, 200],
                                               "results": [ { "role": "pickup", "name": "Herb3", "rect": [150, 150, 120, 120] } ] } ] },
                             { "role": "picture", "name": "Sprout", "art": "props/Sprout", "rect": [0, 0, 120, 120] } ] },
              { "role": "mover", "to": "Room3", "rect": [800, 800, 200, 200] } ]
            """));
        // PutSeed's results stand between it and the mover that comes next in the sheet. PutWater
        // is a child of Soil, so its own result Herb3 lands under Soil too, not on the panel.
        var panel = house.Panel(PanelManager.Panel.Room3_Plant);

        Assert.Equal(["PutSeed", "Soil", "Sprout", "MoveTo_Room3"], panel.Children.Select(c => c.Name));
        Assert.Equal(["PutWater", "Herb3"], panel.Find("Soil")!.Children.Select(c => c.Name));
        // Only the spot's direct results are its targets; PutWater and Herb3, nested inside Soil,
        // are not among them.
        Assert.Equal([panel.Find("Soil")!, panel.Find("Sprout")!], panel.Find("PutSeed")!.GetComponent<KeyItem>()!.targetPanel);
        var herb = panel.Find("Soil/Herb3")!;
        // Positions run from centre to centre with y pointing up. Soil's centre is at 200 on both
        // axes and Herb3's at 150 + 120 / 2 = 210, which gives 10 to the right and 10 down.
        Assert.Equal(new(10, -10, 0), herb.LocalPosition);
    }

    [Fact]
    public void ANamedResultResolvesToTheObjectBuiltOnAnotherPanelEvenOneBuiltLater()
    {
        // The reference is on Room1 and its object on Room6, so the link can only be made once
        // both panels have been built.
        var house = Build(
            ("Room1", """[ { "role": "spot", "name": "PutLight", "expects": "Lamp", "rect": [0, 0, 200, 200], "results": [ { "ref": "Glow" } ] } ]"""),
            ("Room6", """[ { "role": "picture", "name": "Glow", "art": "props/Glow", "rect": [0, 0, 200, 200] } ]"""));

        var spot = house.Panel(PanelManager.Panel.Room1).Find("PutLight")!.GetComponent<KeyItem>()!;

        Assert.Same(house.Panel(PanelManager.Panel.Room6).Find("Glow"), Assert.Single(spot.targetPanel));
    }

    [Fact]
    public void APictureShownOrHiddenWhileAnotherObjectFollowsThatObjectsOwnFlagFromTheBuildOn()
    {
        // The three followers cover a source shown, a source hidden, and a source on another panel
        // given as a path from that panel's name.
        var house = Build(
            ("Room2", """
                [ { "role": "picture", "name": "Web", "art": "props/Web", "rect": [0, 0, 200, 200] },
                  { "role": "picture", "name": "WebInRoom", "art": "props/Web", "rect": [0, 0, 200, 200], "shownWhile": "Web" },
                  { "role": "picture", "name": "SweptFloor", "art": "props/Floor", "rect": [0, 0, 200, 200], "hiddenWhile": "Web" } ]
                """),
            ("Room3", """[ { "role": "picture", "name": "ClockOpen", "art": "props/Clock", "rect": [0, 0, 200, 200], "shownWhile": "KeyPanel_Clock/ClearPanel" } ]"""));
        var room2 = house.Panel(PanelManager.Panel.Room2);
        var web = room2.Find("Web")!;
        var clear = house.Panel(PanelManager.Panel.KeyPanel_Clock).Find("ClearPanel")!;
        // Reads, in order, WebInRoom, SweptFloor and ClockOpen. ActiveSelf is an object's own
        // flag, so hiding Room2 below doesn't alter the values read from its children.
        bool[] Shown() => [room2.Find("WebInRoom")!.ActiveSelf, room2.Find("SweptFloor")!.ActiveSelf, house.Panel(PanelManager.Panel.Room3).Find("ClockOpen")!.ActiveSelf];

        // Nothing has been switched yet, so these values come from the build itself: both sources
        // start active.
        Assert.Equal([true, false, true], Shown());

        // The source's panel hidden changes nothing: the source's own flag counts.
        room2.SetActive(false);
        Assert.Equal([true, false, true], Shown());

        web.SetActive(false);
        clear.SetActive(false);
        Assert.Equal([false, true, false], Shown());

        web.SetActive(true);
        // Only Web came back. ClockOpen stays hidden because its source, ClearPanel, is still off.
        Assert.Equal([true, false, false], Shown());
        Assert.All(house.All<ActiveFollower>(), f => Assert.True(f.Agrees));
    }

    [Fact]
    public void AFollowerSetByOtherCodeDisagreesUntilTheNextChangeOfItsSourcePutsItRight()
    {
        var house = Build(("Room2", """
            [ { "role": "picture", "name": "Web", "art": "props/Web", "rect": [0, 0, 200, 200] },
              { "role": "picture", "name": "WebInRoom", "art": "props/Web", "rect": [0, 0, 200, 200], "shownWhile": "Web" } ]
            """));
        var room2 = house.Panel(PanelManager.Panel.Room2);
        var follower = room2.Find("WebInRoom")!;

        // This sets the follower and not its source, so nothing corrects it yet and the two
        // disagree.
        follower.SetActive(false);
        Assert.False(follower.GetComponent<ActiveFollower>()!.Agrees);

        // Web is already active, so it has to go off first for switching it on to be a change that
        // the follower can react to.
        room2.Find("Web")!.SetActive(false);
        room2.Find("Web")!.SetActive(true);
        Assert.True(follower.ActiveSelf);
    }

    /// <summary>
    /// Each row is well-formed JSON with something wrong in its content. Some cases are easy to
    /// lose: "3" would pass a plain Enum.Parse as a number, two pictures called Twin make a
    /// reference ambiguous, and a follower may neither watch itself nor have both conditions.
    /// </summary>
    public static TheoryData<string, string, string> BrokenSheets => new()
    {
        // panel, elements, what the error names
        { "Room1", """[ { "role": "spot", "name": "PutLight", "rect": [0, 0, 200, 200], "results": [ { "ref": "Nowhere" } ] } ]""", "Nowhere" },
        { "Room1", """[ { "role": "spot", "name": "PutLight", "rect": [0, 0, 200, 200], "results": [ { "ref": "Twin" } ] }, { "role": "picture", "name": "Twin", "art": "a", "rect": [0, 0, 1, 1] }, { "role": "picture", "name": "Twin", "art": "a", "rect": [0, 0, 1, 1] } ]""", "Twin" },
        { "Room1", """[ { "ref": "Loose" } ]""", "Loose" },
        { "Room1", """[ { "role": "mover", "to": "Room9", "rect": [0, 0, 200, 200] } ]""", "Room9" },
        { "Room1", """[ { "role": "mover", "to": "NONE", "rect": [0, 0, 200, 200] } ]""", "NONE" },
        { "Room1", """[ { "role": "mover", "to": "3", "rect": [0, 0, 200, 200] } ]""", "3" },
        { "Room1", """[ { "role": "pickup", "name": "Keys", "rect": [0, 0, 200, 200] } ]""", "Keys" },
        { "Room1", """[ { "role": "spot", "name": "PutLight", "expects": "Lantern", "rect": [0, 0, 200, 200] } ]""", "Lantern" },
        { "Room1", """[ { "role": "spot", "name": "Knife", "alsoPickup": "Key", "rect": [0, 0, 200, 200] } ]""", "Key" },
        { "Room1", """[ { "role": "zoom", "rect": [0, 0, 200, 200] } ]""", "ratio" },
        { "Room1", """[ { "role": "mover", "to": "Room2" } ]""", "rect" },
        { "Room1", """[ { "role": "reset", "rect": [0, 0, 200, 200] } ]""", "Reset" },
        { "Room1", """[ { "role": "book", "rect": [0, 0, 200, 200], "pages": ["a", "b"] } ]""", "pages" },
        { "Room1", """[ { "role": "picture", "art": "a", "rect": [0, 0, 1, 1], "shownWhile": "Nowhere" } ]""", "Nowhere" },
        { "Room1", """[ { "role": "picture", "art": "a", "rect": [0, 0, 1, 1], "hiddenWhile": "PasswordPanel" } ]""", "PasswordPanel" },
        { "Room1", """[ { "role": "picture", "art": "a", "rect": [0, 0, 1, 1], "shownWhile": "KeyPanel_Clock/Nothing" } ]""", "Nothing" },
        { "Room1", """[ { "role": "picture", "name": "Self", "art": "a", "rect": [0, 0, 1, 1], "shownWhile": "Self" } ]""", "itself" },
        { "Room1", """[ { "role": "picture", "name": "A", "art": "a", "rect": [0, 0, 1, 1] }, { "role": "picture", "art": "a", "rect": [0, 0, 1, 1], "shownWhile": "A", "hiddenWhile": "A" } ]""", "hiddenWhile" },
    };

    [Theory]
    [MemberData(nameof(BrokenSheets))]
    public void ASheetTheHouseCannotBeBuiltFromIsRefusedWithWhatIsWrong(string panel, string elements, string named)
    {
        // Build both parses and constructs, so either step may refuse the sheet, but only with
        // InvalidDataException; a stray lookup or null error fails the test.
        var error = Assert.Throws<InvalidDataException>(() => Build((panel, elements)));

        Assert.Contains(named, error.Message);
    }

    [Fact]
    public void AMissingPanelSheetOrASheetForNoPanelIsRefused()
    {
        var sheets = BlankSheets();
        sheets.Remove("Room4_Owl");
        Assert.Contains("Room4_Owl", Assert.Throws<InvalidDataException>(() => new HouseWorld(sheets)).Message);

        // Starts again from a full set. With Room4_Owl still missing, the error could name that
        // panel instead of Room7.
        sheets = BlankSheets();
        sheets["Room7"] = loader.Parse("""{ "panel": "Room7" }""");
        Assert.Contains("Room7", Assert.Throws<InvalidDataException>(() => new HouseWorld(sheets)).Message);
    }

    private HouseWorld Build(params (string Panel, string Elements)[] filled)
    {
        var sheets = BlankSheets();
        foreach (var (panel, elements) in filled)
        {
            // With $$, only double braces interpolate and single ones stay as JSON. The elements
            // go in as raw text, so a case must pass a complete array.
            sheets[panel] = loader.Parse($$"""{ "panel": "{{panel}}", "elements": {{elements}} }""");
        }

        return new HouseWorld(sheets);
    }

    /// <summary>
    /// Covers the enum values below MAX, keyed by name as the house expects. Lock panels also get
    /// empty password and clear sections, so a blank KeyPanel_Clock still has the ClearPanel that
    /// the follower test looks up.
    /// </summary>
    private Dictionary<string, PanelSheet> BlankSheets() =>
        Enum.GetValues<PanelManager.Panel>().Where(p => p < PanelManager.Panel.MAX).ToDictionary(
            p => p.ToString(),
            p => loader.Parse(p.ToString().StartsWith("KeyPanel_", StringComparison.Ordinal)
                ? $$"""{ "panel": "{{p}}", "password": {}, "clear": {} }"""
                : $$"""{ "panel": "{{p}}" }"""));
}
