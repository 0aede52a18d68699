using System.Text.Json;

namespace HallowHouse.EndToEnd;

/// <summary>A picture taken with the camera button is stored as a JPEG and is in the album again after a restart.</summary>
public sealed class AlbumEndToEndTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("hallow-album-").FullName;

    public void Dispose()
    {
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    [SkippableFact]
    public void AScreenshotIsStoredAsAJpegAndComesBackOnContinue()
    {
        DesktopGameTests.SkipWithoutDesktopTools();
        Skip.If(Tools.Missing("identify") is not null, "ImageMagick's identify is not installed");
        int viewportWidth;
        string canvas;
        using (var game = new RunningGame(folder: folder))
        {
            SoundEndToEndTests.StartANewGame(game);
            var room = game.WaitFor(t => t.IsTappable("HUD/ToolBar/CameraButton") && t.AllArtDrawn, "the camera button over a drawn room");
            viewportWidth = room.Viewport.Width;
            var shown = game.Screenshot("room.png");
            game.Click(room, "HUD/ToolBar/CameraButton");
            game.WaitFor(t => t.IsActive("Popups/ScreenShot/zoomWindow") && t.HasTexture("Popups/ScreenShot/zoomWindow/zoomImage"), "the new picture enlarged");

            // The picture is encoded and stored a few frames after it shows: the game is stopped
            // only once the record on disk holds it.
            var deadline = DateTime.UtcNow.AddSeconds(30);
            while (StoredPicturesOrNone(Path.Combine(folder, "data", "prefs.json")) is not [{ Length: > 0 }, ..] && DateTime.UtcNow < deadline)
            {
                Thread.Sleep(50);
            }

            canvas = Path.Combine(folder, "canvas.png");
            var (x, y, _, _) = room.Window;
            var v = room.Viewport;
            Tools.Run("convert", null, shown, "-crop", $"{v.Width}x{v.Height}+{x + v.X}+{y + v.Y}", "+repage", "-resize", "25%", canvas);
        }

        // The player's data, as a standard decoder sees it: the first slot a JPEG of the viewport's width squared.
        var jpeg = Path.Combine(folder, "slot0.jpg");
        var pictures = StoredPictures(Path.Combine(folder, "data", "prefs.json"));
        Assert.Equal(4, pictures.Length);
        Assert.All(pictures[1..], p => Assert.Equal("", p));
        File.WriteAllBytes(jpeg, Convert.FromBase64String(pictures[0]));
        var identified = Tools.Run("identify", null, "-format", "%m %w %h %Q", jpeg).Trim();
        Assert.Equal($"JPEG {viewportWidth} {viewportWidth} 75", identified);
        var colours = int.Parse(Tools.Run("identify", null, "-format", "%k", jpeg).Trim(), System.Globalization.CultureInfo.InvariantCulture);
        Assert.True(colours > 1000, $"The picture holds {colours} colours: not the drawn room");

        // The picture is the room as the window showed it: it fits one place of the canvas closely.
        // Read upside down, a few rows off or from a frame not drawn, it would fit none.
        var small = Path.Combine(folder, "slot0-small.png");
        Tools.Run("convert", null, jpeg, "-resize", "25%", small);

        using var again = new RunningGame(folder: folder);
        var off = again.Difference(canvas, small, search: true);
        // (0.008 here; upside down 0.15, twelve rows off 0.019.)
        Assert.True(off < 0.014, $"The picture fits the room shown only {off:F3} apart");

        // As the other tests do: a click on a title still being drawn was lost once in ten busy runs.
        var title = again.WaitFor(t => t.IsTappable("ContinueButton") && t.AllArtDrawn, "the title's continue button");
        again.Click(title, "ContinueButton");
        var playing = again.WaitFor(t => t.IsTappable("HUD/ToolBar/AlbumButton"), "the game continued");
        again.Click(playing, "HUD/ToolBar/AlbumButton");
        again.WaitFor(
            t => t.IsActive("Popups/ScreenShot/slotBox/Slot0/Picture") && t.HasTexture("Popups/ScreenShot/slotBox/Slot0/Picture")
                && !t.IsActive("Popups/ScreenShot/slotBox/Slot1/Picture"),
            "the album showing the stored picture in its first slot");
    }

    private static string[]? StoredPicturesOrNone(string prefs)
    {
        try
        {
            return File.Exists(prefs) ? StoredPictures(prefs) : null;
        }
        catch (Exception e) when (e is IOException or JsonException or Xunit.Sdk.FailException)
        {
            return null;
        }
    }

    /// <summary>The record's pictures; the record is stored as JSON text under its key in the preferences file.</summary>
    private static string[] StoredPictures(string prefs)
    {
        using var store = JsonDocument.Parse(File.ReadAllText(prefs));
        foreach (var entry in store.RootElement.EnumerateObject())
        {
            var value = entry.Value;
            if (value.ValueKind == JsonValueKind.String && value.GetString()!.Contains("screenShot", StringComparison.Ordinal))
            {
                using var record = JsonDocument.Parse(value.GetString()!);
                return [.. record.RootElement.GetProperty("screenShot").EnumerateArray().Select(p => p.GetString()!)];
            }
        }

        Assert.Fail($"No save record in {prefs}");
        return [];
    }
}
