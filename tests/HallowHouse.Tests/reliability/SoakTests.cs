using System.Diagnostics;

namespace HallowHouse.Tests.Reliability;

/// <summary>
/// Thousands of captures, deletes, continues and panel changes in one run of the real house: every
/// picture the album lets go of is disposed, no more than the four held pictures are ever alive, and
/// managed memory stays flat. The play runs in a process of its own (HallowHouse.SoakDriver), so
/// that the memory measured is the house's alone while the other tests run. HH_SOAK_STEPS sets the
/// number of operations (10,000 by default).
/// </summary>
public sealed class SoakTests
{
    [Fact]
    public async Task CapturesDeletesContinuesAndPanelChangesLeaveMemoryFlat()
    {
        var steps = int.TryParse(Environment.GetEnvironmentVariable("HH_SOAK_STEPS"), out var n) ? n : 10_000;
        var driver = Path.Combine(AppContext.BaseDirectory, "HallowHouse.SoakDriver.dll");
        Assert.True(File.Exists(driver), $"The soak driver is not built next to the tests: {driver}");

        using var process = Process.Start(new ProcessStartInfo("dotnet")
        {
            ArgumentList = { driver, steps.ToString(System.Globalization.CultureInfo.InvariantCulture) },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        })!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        await process.WaitForExitAsync();

        Assert.True(process.ExitCode == 0, $"exit {process.ExitCode}: {await output}{await errors}");
    }
}
