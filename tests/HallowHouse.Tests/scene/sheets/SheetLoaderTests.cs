/*
 * Checks how JSON sheets become sheet objects, and how the loader refuses those it cannot read
 * exactly. The reading tests pass raw JSON to Parse and compare the resulting tree value by value,
 * from the top-level elements down to nested results and children. The refusal tests expect
 * InvalidDataException from the same call. The folder tests go through LoadFolder, which keys the
 * sheets by panel name and demands that a sheet's panel agrees with its file name; one reads the
 * shipped sheets, the other a temporary folder.
 */
using HallowHouse.Scene.Sheets;

namespace HallowHouse.Tests.Scene.Sheets;

public sealed class SheetLoaderTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no loader state passes from
    /// one case to the next.
    /// </summary>
    private readonly SheetLoader loader = new();

    [Fact]
    public void ARoomSheetKeepsEveryKeyOfItsElements()
    {
        // The first element nests three deep (spot, picture, mover), so a key dropped at a lower
        // level shows up too. The other elements carry keys the spot lacks: ratio, height, tap and
        // pages.
        var sheet = loader.Parse("""
            { "panel": "Room2_Door", "background": "panels/Room2_Door", "elements": [
              { "role": "spot", "name": "SpiderWeb", "expects": "BroomLarge", "art": "props/Web", "rect": [320, 170, 440, 740],
                "alsoPickup": "Knife",
                "results": [ { "role": "picture", "name": "Open", "art": "props/Open", "rect": [1, 2, 3, 4], "tapThrough": true,
                               "children": [ { "role": "mover", "to": "Room2", "rect": [5, 6, 7, 8] } ] },
                             { "ref": "Elsewhere" } ] },
              { "role": "zoom", "ratio": 2.5, "rect": [0, 0, 200, 200] },
              { "role": "slide", "name": "Cushon1", "art": "props/C", "rect": [0, 0, 200, 200], "height": 240 },
              { "role": "book", "name": "Book", "rect": [90, 170, 900, 720], "tap": [180, 200, 720, 660], "pages": ["a", "b"] } ] }
            """);

        var spot = sheet.Elements[0];
        // There is no password object here, and the sheet reads as an ordinary panel; the lock
        // test below has one and expects true.
        Assert.Equal(("Room2_Door", "panels/Room2_Door", false), (sheet.Panel, sheet.Background, sheet.IsLockPanel));
        Assert.Equal(
            (ElementRole.Spot, "SpiderWeb", "BroomLarge", "props/Web", "Knife"),
            (spot.Role, spot.Name, spot.Expects, spot.Art, spot.AlsoPickup));
        // The four numbers are left, top, width and height, in that order.
        Assert.Equal(new SheetRect(320, 170, 440, 740), spot.Rect);
        Assert.True(spot.Results[0].TapThrough);
        Assert.Equal(("Room2", new SheetRect(5, 6, 7, 8)), (spot.Results[0].Children[0].To, spot.Results[0].Children[0].Rect!.Value));
        // An entry that holds nothing but a ref is accepted: it needs neither a role nor a rect of
        // its own.
        Assert.Equal("Elsewhere", spot.Results[1].Ref);
        Assert.Equal(2.5f, sheet.Elements[1].Ratio);
        Assert.Equal(240f, sheet.Elements[2].Height);
        // The book's tap area is kept apart from its rect, so both sets of four numbers must
        // survive reading.
        Assert.Equal((new SheetRect(180, 200, 720, 660), 2), (sheet.Elements[3].Tap!.Value, sheet.Elements[3].Pages.Count));
    }

    [Fact]
    public void ALockSheetReadsItsLockViewWithItsControlsAndElementsAndItsClearGroup()
    {
        // Elements occur in three places here: under password, under clear and at the top level.
        // Each list holds different names or roles, so a mix-up between them fails an assertion
        // below.
        var sheet = loader.Parse("""
            { "panel": "KeyPanel_Drawer1",
              "password": { "art": "panels/Lock", "markStep": 50,
                            "controls": [ { "rect": [300, 500, 140, 200], "child": { "rect": [20, 40, 100, 120], "textSize": 96 } } ],
                            "elements": [ { "role": "reset", "rect": [1, 2, 130, 130], "art": "controls/Reset" },
                                          { "role": "picture", "name": "Frame", "art": "props/Frame", "rect": [1, 2, 3, 4] } ] },
              "clear": { "art": "panels/Open", "elements": [ { "role": "pickup", "name": "Key", "rect": [410, 410, 260, 260] } ] },
              "elements": [ { "role": "picture", "name": "Panel", "art": "props/Cover", "rect": [1, 2, 3, 4] } ] }
            """);

        Assert.True(sheet.IsLockPanel);
        Assert.Equal(50f, sheet.Password!.MarkStep);
        Assert.Equal((new SheetRect(20, 40, 100, 120), 96f), (sheet.Password.Controls[0].Child!.Rect!.Value, sheet.Password.Controls[0].Child!.TextSize));
        Assert.Equal("panels/Lock", sheet.PasswordArt);
        // The order of the file is kept, reset before picture.
        Assert.Equal([ElementRole.Reset, ElementRole.Picture], sheet.PasswordElements.Select(e => e.Role));
        Assert.Equal(("panels/Open", "Key"), (sheet.Clear!.Art, sheet.Clear.Elements[0].Name));
        Assert.Equal("Panel", sheet.Elements[0].Name);
    }

    /// <summary>
    /// The second case also leaves out the rect, so a mover without one still loads.
    /// </summary>
    [Theory]
    [InlineData("""{ "panel": "Room1", "elements": [ { "role": "mover", "to": "Room2", "rect": [0, 0, 200, 200] } ] }""")]
    [InlineData("""{ "panel": "Room1", "elements": [ { "role": "mover", "to": "Room2", "results": null, "children": null, "pages": null } ] }""")]
    public void ListsASheetLeavesOutOrGivesAsNullReadAsEmpty(string json)
    {
        var element = loader.Parse(json).Elements.Single();

        // Reading Count would throw on a null list, so code that walks these lists needs no null
        // check of its own.
        Assert.Equal((0, 0, 0), (element.Results.Count, element.Children.Count, element.Pages.Count));
    }

    /// <summary>
    /// The cases cover misspelt or unknown keys at several depths, an unknown role, a rect with
    /// three numbers or a negative width, a missing panel, a password of the wrong JSON type, text
    /// that breaks off, and keys given twice at the top level, in password and in a control.
    /// Assert.Throws wants exactly InvalidDataException, so a JsonException from the parser has to
    /// be turned into one before it leaves Parse.
    /// </summary>
    [Theory]
    [InlineData("""{ "panel": "Room1", "elements": [ { "role": "mover", "to": "Room2", "rect": [0, 0, 200, 200], "heigth": 3 } ] }""")]
    [InlineData("""{ "panel": "Room1", "elements": [ { "role": "door", "rect": [0, 0, 200, 200] } ] }""")]
    [InlineData("""{ "panel": "Room1", "elements": [ { "role": "mover", "to": "Room2", "rect": [0, 0, 200] } ] }""")]
    [InlineData("""{ "panel": "Room1", "elements": [ { "role": "mover", "to": "Room2", "rect": [0, 0, -5, 200] } ] }""")]
    [InlineData("""{ "elements": [] }""")]
    [InlineData("""{ "panel": "KeyPanel_Box", "password": [1, 2] }""")]
    [InlineData("""{ "panel": "KeyPanel_Box", "password": { "elements": [ { "role": "reset", "colour": "red" } ] } }""")]
    [InlineData("""{ "panel": "Room1", """)]
    [InlineData("""{ "panel": "Room1", "panel": "Room2" }""")]
    [InlineData("""{ "panel": "KeyPanel_Box", "password": { "art": "a", "art": "b" } }""")]
    [InlineData("""{ "panel": "KeyPanel_Box", "password": { "controls": [ { "rect": [0, 0, 9, 9], "rect": [1, 1, 9, 9] } ] } }""")]
    [InlineData("""{ "panel": "KeyPanel_Box", "password": { "variant": "Angle" } }""")]
    [InlineData("""{ "panel": "KeyPanel_Clock", "password": { "rotation": [0, -30] } }""")]
    [InlineData("""{ "panel": "KeyPanel_Clock", "password": { "initIndex": "3,6" } }""")]
    [InlineData("""{ "panel": "KeyPanel_Drawer4", "password": { "maxValue": 5 } }""")]
    [InlineData("""{ "panel": "Room2_Door", "elements": [ { "role": "spot", "rect": [0, 0, 9, 9], "hideWhenSolved": true } ] }""")]
    public void ASheetWithAKeyOrValueTheModelDoesNotKnowOrAKeyGivenTwiceIsRefused(string json) =>
        Assert.Throws<InvalidDataException>(() => loader.Parse(json));

    [Fact]
    public void EveryShippedSheetLoadsFromTheFolderNextToTheExecutableUnderItsPanelsName()
    {
        var sheets = loader.LoadFolder(SheetLoader.DefaultFolder);

        // Assert.All passes on an empty collection, so the two named sheets below also prove that
        // the folder was found and read.
        Assert.All(sheets, pair => Assert.Equal(pair.Key, pair.Value.Panel));
        Assert.Contains("Room1", sheets.Keys);
        Assert.Contains("KeyPanel_Cupboard2", sheets.Keys);
    }

    [Fact]
    public void ASheetWhosePanelDiffersFromItsFileNameIsRefused()
    {
        var folder = Directory.CreateTempSubdirectory("sheets");
        try
        {
            // The file name says Room2 and the panel says Room3, a mismatch that Parse alone
            // cannot notice because it never sees the file name.
            File.WriteAllText(Path.Combine(folder.FullName, "Room2.json"), """{ "panel": "Room3" }""");

            var error = Assert.Throws<InvalidDataException>(() => loader.LoadFolder(folder.FullName));
            // The message has to name the file, since a folder load gives the caller no other hint
            // which sheet was refused.
            Assert.Contains("Room2.json", error.Message);
        }
        finally
        {
            // Runs when an assertion fails as well, so no temporary folder stays behind.
            folder.Delete(recursive: true);
        }
    }
}
