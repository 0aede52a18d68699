/*
 * Checks the JSON snapshot of a scene and the file it is written to. The constructor builds one
 * small tree of widgets, and as xUnit constructs the class for each test case, each starts from a
 * fresh scene. The snapshot tests pass that scene and a letterbox to the inspector, parse the text
 * and look objects up by path. The file test needs no scene and passes in its own times, so it
 * does not wait.
 */
using System.Text.Json;
using HallowHouse.Desktop.Inspection;
using HallowHouse.Desktop.Layout;
using HallowHouse.Platform.Ads;
using HallowHouse.Platform.Audio;
using HallowHouse.Platform.Imaging;
using HallowHouse.Platform.Scene;
using HallowHouse.Platform.Services;
using HallowHouse.Platform.Storage;
using HallowHouse.Platform.UI;

namespace HallowHouse.Desktop.Tests.Inspection;

public sealed class InspectorTests
{
    private readonly GameScene scene = new(new PlatformServices
    {
        Preferences = new MemoryPreferences(),
        Screen = new HeadlessScreen(),
        Audio = new AudioEngine(new AudioMixer()),
        Ads = new LocalHouseAdService(new AppSettings()),
        UrlOpener = new DesktopUrlOpener([]),
        Log = new MemoryLog(),
    });

    public InspectorTests()
    {
        var root = scene.CreateRoot("Root");
        var open = root.Widget("Open", 0, 0, 200, 100);
        open.WithImage("ui/Button");
        open.WithButton(() => { });
        open.Widget("Text", 0, 0, 200, 100).WithLabel("はじめから");

        // Switched off only after it has its image and button, so that being inactive is all that
        // sets it apart from Open.
        var hidden = root.Widget("Hidden", 0, 300, 200, 100);
        hidden.WithImage("ui/Button");
        hidden.WithButton(() => { });
        hidden.SetActive(false);

        var covered = root.Widget("Covered", 0, -300, 200, 100);
        covered.WithImage("ui/Button");
        covered.WithButton(() => { });
        // Added after Covered and larger, so it lies over the whole button and takes its taps. It
        // has a tap area but no picture, which is why Covered still counts as visible.
        root.Widget("Veil", 0, -300, 400, 300).WithTapArea();

        // A button whose tap area is an invisible image: not seen, still tappable.
        var clear = root.Widget("Clear", 300, 0, 100, 100);
        clear.WithTapArea();
        clear.WithButton(() => { });
        scene.StartScene();
    }

    /// <summary>
    /// Path, active, visible, tappable. Visible and tappable are separate answers: Covered is
    /// visible but out of reach, and Clear counts as visible though it was given no picture.
    /// </summary>
    [Theory]
    [InlineData("Root/Open", true, true, true)]
    [InlineData("Root/Hidden", false, false, false)]
    [InlineData("Root/Covered", true, true, false)]
    [InlineData("Root/Clear", true, true, true)]
    public void TellsWhetherEachButtonCanBeSeenAndTapped(string path, bool active, bool visible, bool tappable)
    {
        var obj = ObjectAt(Snapshot(Letterbox.Fit(540, 960)), path);
        var button = obj.GetProperty("button");

        Assert.Equal(active, obj.GetProperty("active").GetBoolean());
        Assert.Equal(visible, button.GetProperty("visible").GetBoolean());
        Assert.Equal(tappable, button.GetProperty("tappable").GetBoolean());
    }

    [Fact]
    public void PlacesButtonsInWindowPixelsThroughTheLetterbox()
    {
        // 1200 x 900: the canvas is 506 x 900 from x = 347, at 0.46875 pixels per unit.
        var button = ObjectAt(Snapshot(Letterbox.Fit(1200, 900)), "Root/Open").GetProperty("button");

        // The position is the button's left and top edge. Its centre is 540 units from the
        // canvas's left, so the edge is at 440, and 347 + 440 * 0.46852 is about 553.1. The factor
        // is 506 / 1080; half a pixel of tolerance covers the rounding of the canvas to whole
        // pixels.
        Assert.Equal(347 + ((540 - 100) * 0.46852), button.GetProperty("x").GetDouble(), 0.5);
        // The centre is expected 860 units down, so the top edge is at 810, about 379.5 pixels.
        Assert.Equal((860 - 50) * 0.46852, button.GetProperty("y").GetDouble(), 0.5);
        Assert.Equal(200 * 0.46852, button.GetProperty("width").GetDouble(), 0.5);
        Assert.Equal(100 * 0.46852, button.GetProperty("height").GetDouble(), 0.5);
    }

    [Fact]
    public void ListsEveryObjectWithItsComponentsAndText()
    {
        var doc = Snapshot(Letterbox.Fit(540, 960));
        var text = ObjectAt(doc, "Root/Open/Text");

        Assert.Equal("はじめから", text.GetProperty("text").GetString());
        Assert.Equal(["UIRect", "Label"], text.GetProperty("components").EnumerateArray().Select(c => c.GetString()));
        // Inactive objects are listed too, marked by activeSelf.
        Assert.False(ObjectAt(doc, "Root/Hidden").GetProperty("activeSelf").GetBoolean());
    }

    [Fact]
    public void WritesOnlyChangesAndAtMostTenTimesASecond()
    {
        // A new name for each run, so that runs side by side do not share a file.
        var path = Path.Combine(Path.GetTempPath(), $"inspect-{Guid.NewGuid():N}.json");
        var file = new InspectorFile(path);
        try
        {
            // The second argument is the time in seconds. The "two" refused at 0.05 is not written
            // later by itself; it has to be offered again, as at 0.3.
            Assert.True(file.Offer("one", 0.0));
            Assert.False(file.Offer("two", 0.05)); // too soon
            Assert.False(file.Offer("one", 0.2)); // unchanged
            Assert.True(file.Offer("two", 0.3));
            Assert.Equal("two", File.ReadAllText(path));
            // No temporary file may stay behind beside the finished one.
            Assert.False(File.Exists(path + ".tmp"));
        }
        finally
        {
            File.Delete(path);
        }
    }

    private JsonDocument Snapshot(Letterbox layout) => JsonDocument.Parse(SceneInspector.Snapshot(scene, layout, (0, 0)));

    /// <summary>
    /// Single throws when a path is missing or found twice, so names beside each other in the tree
    /// above must differ.
    /// </summary>
    private static JsonElement ObjectAt(JsonDocument doc, string path) =>
        doc.RootElement.GetProperty("objects").EnumerateArray().Single(o => o.GetProperty("path").GetString() == path);
}
