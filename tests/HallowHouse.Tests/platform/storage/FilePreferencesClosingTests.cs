using HallowHouse.Platform.Storage;

namespace HallowHouse.Tests.Platform.Storage;

/// <summary>Changes that arrive while the store closes, or after it closed (late in the exit), still reach the disk.</summary>
public sealed class FilePreferencesClosingTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "hh-closing-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void AChangeAfterTheStoreIsClosedIsWrittenAtOnce()
    {
        var prefs = new FilePreferences(folder);
        prefs.SetString("SAVE_DATA", "before");
        prefs.Dispose();

        prefs.SetString("SAVE_DATA", "after");
        prefs.DeleteKey("OTHER");
        prefs.SetString("BGMvolume", "0.5");

        var again = new FilePreferences(folder);
        Assert.Equal("after", again.GetString("SAVE_DATA"));
        Assert.Equal("0.5", again.GetString("BGMvolume"));
    }

    // The writer may still be writing a large record when the close begins and a last change comes
    // in: whichever thread writes it, the store ends whole and holding that last change.
    [Fact]
    public async Task AChangeWhileTheStoreClosesIsTheOneLeftOnDisk()
    {
        var large = new string('x', 400_000);
        for (var round = 0; round < 30; round++)
        {
            var prefs = new FilePreferences(folder);
            prefs.SetString("SAVE_DATA", large + round);
            var closing = Task.Run(prefs.Dispose);
            prefs.SetString("SAVE_DATA", "last " + round);
            await closing;
            prefs.SetString("BGMvolume", round.ToString(System.Globalization.CultureInfo.InvariantCulture));

            var again = new FilePreferences(folder);
            Assert.Equal("last " + round, again.GetString("SAVE_DATA"));
            Assert.Equal(round.ToString(System.Globalization.CultureInfo.InvariantCulture), again.GetString("BGMvolume"));
            Assert.Empty(Directory.GetFiles(folder, "prefs.unreadable-*"));
            Assert.Empty(Directory.GetFiles(folder, "*.tmp"));
        }
    }
}
