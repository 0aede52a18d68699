using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace HallowHouse.Desktop.Diagnostics;

/// <summary>
/// Measures the work of each frame (update start to draw end), grouped by what the frame showed,
/// and rewrites a small report every two seconds: percentiles per view and the peak resident memory,
/// so a run that is killed still leaves its figures.
/// </summary>
public sealed class FrameTiming(string file)
{
    private const double ReportEverySeconds = 2;

    private readonly Dictionary<string, List<double>> frames = [];
    private readonly List<(double At, string View, double Ms)> sequence = [];
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private double frameStart;
    private double lastReport;

    public void BeginFrame() => frameStart = clock.Elapsed.TotalMilliseconds;

    public void EndFrame(string view)
    {
        var now = clock.Elapsed.TotalMilliseconds;
        var ms = now - frameStart;
        if (!frames.TryGetValue(view, out var list))
        {
            frames[view] = list = [];
        }

        list.Add(ms);
        sequence.Add((now, view, ms));
        if ((now / 1000) - lastReport >= ReportEverySeconds)
        {
            lastReport = now / 1000;
            Write();
        }
    }

    public void Write()
    {
        var text = new StringBuilder();
        text.AppendLine(CultureInfo.InvariantCulture, $"peak_rss_mb {PeakResidentMegabytes():F1}");
        var gc = GC.GetGCMemoryInfo();
        text.AppendLine(CultureInfo.InvariantCulture, $"managed_heap_mb {gc.HeapSizeBytes / 1048576.0:F1} committed {gc.TotalCommittedBytes / 1048576.0:F1} (at the last collection)");
        text.AppendLine("view frames p50_ms p90_ms p99_ms max_ms");
        foreach (var (view, list) in frames.OrderBy(f => f.Key, StringComparer.Ordinal))
        {
            var sorted = list.Order().ToArray();
            text.AppendLine(CultureInfo.InvariantCulture, $"{view} {sorted.Length} {At(sorted, 0.5):F2} {At(sorted, 0.9):F2} {At(sorted, 0.99):F2} {sorted[^1]:F2}");
        }

        text.AppendLine("frames (ms since start, view, frame ms)");
        foreach (var (at, view, ms) in sequence)
        {
            text.AppendLine(CultureInfo.InvariantCulture, $"{at:F1} {view} {ms:F2}");
        }

        try
        {
            File.WriteAllText(file + ".tmp", text.ToString());
            File.Move(file + ".tmp", file, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }

    private static double At(double[] sorted, double q) => sorted[Math.Min(sorted.Length - 1, (int)Math.Ceiling(q * sorted.Length) - 1)];

    private static double PeakResidentMegabytes()
    {
        try
        {
            var line = File.ReadLines("/proc/self/status").FirstOrDefault(l => l.StartsWith("VmHWM:", StringComparison.Ordinal));
            return line is null ? 0 : double.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture) / 1024;
        }
        catch (IOException)
        {
            return 0;
        }
    }
}
