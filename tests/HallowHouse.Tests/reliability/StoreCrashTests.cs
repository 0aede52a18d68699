using System.Diagnostics;
using HallowHouse.Core;
using HallowHouse.Platform.Storage;

namespace HallowHouse.Tests.Reliability;

/// <summary>
/// Kills a process that writes save records to a real store at random moments and checks, after
/// every kill, that the store holds a whole record no older than the last write that had returned.
/// HH_CRASH_KILLS sets the number of kills (200 by default).
/// </summary>
public class StoreCrashTests
{
    // Kills run in lanes side by side, each on a store of its own, so the run's wall time is not
    // one process start after another.
    private const int Lanes = 4;

    [Fact]
    public async Task AKilledWriterNeverLeavesATornOrStaleRecord()
    {
        var driver = DriverPath();
        var kills = int.TryParse(Environment.GetEnvironmentVariable("HH_CRASH_KILLS"), out var k) ? k : 200;
        var lanes = Enumerable.Range(0, Lanes)
            .Select(lane => Task.Run(() => KillLane(driver, lane, (kills / Lanes) + (lane < kills % Lanes ? 1 : 0))));
        await Task.WhenAll(lanes);
    }

    private static async Task KillLane(string driver, int lane, int kills)
    {
        var folder = Path.Combine(Path.GetTempPath(), "hh-crash-" + Guid.NewGuid().ToString("N"));
        var random = new Random(1234 + lane);
        long lastReturned = 0;
        try
        {
            for (var i = 0; i < kills; i++)
            {
                using var process = Process.Start(new ProcessStartInfo("dotnet")
                {
                    ArgumentList = { driver, folder },
                    RedirectStandardOutput = true,
                    RedirectStandardError = true,
                    UseShellExecute = false,
                    // A killed runtime leaves its diagnostic pipes behind in the temp folder: 600 a run.
                    Environment = { ["DOTNET_EnableDiagnostics"] = "0" },
                })!;
                var first = await process.StandardOutput.ReadLineAsync();
                Assert.NotNull(first);
                var reader = Task.Run(() =>
                {
                    long last = long.Parse(first!, System.Globalization.CultureInfo.InvariantCulture);
                    while (process.StandardOutput.ReadLine() is { } line)
                    {
                        last = long.Parse(line, System.Globalization.CultureInfo.InvariantCulture);
                    }

                    return last;
                });
                await Task.Delay(random.Next(1, 60));
                process.Kill();
                await process.WaitForExitAsync();
                lastReturned = await reader;

                var store = new FilePreferences(folder);
                var text = store.GetString(SaveManager.SAVE_KEY);
                Assert.NotNull(text);
                var record = SaveDataFormat.Read(text!, out var repaired);
                Assert.NotNull(record);
                Assert.False(repaired);
                Assert.True(RecordNumber.Read(record!) >= lastReturned, $"lane {lane}, kill {i}: stored {RecordNumber.Read(record!)} < returned {lastReturned}");
                Assert.Empty(Directory.GetFiles(folder, "prefs.unreadable-*"));
            }
        }
        finally
        {
            if (Directory.Exists(folder))
            {
                Directory.Delete(folder, recursive: true);
            }
        }
    }

    private static string DriverPath()
    {
        var here = AppContext.BaseDirectory;
        var path = Path.Combine(here, "HallowHouse.StoreCrashDriver.dll");
        Assert.True(File.Exists(path), $"The crash driver is not built next to the tests: {path}");
        return path;
    }
}
