using System.Diagnostics;
using System.Globalization;
using System.Runtime;
using System.Text;
using HallowHouse.Platform.Storage;

namespace HallowHouse.Desktop.Diagnostics;

/// <summary>
/// Measures the work of each frame (update start to draw end), grouped by what the frame showed,
/// and rewrites a small report every two seconds: percentiles per view and the peak resident memory,
/// so a run that is killed still leaves its figures. Each frame is also split into its phases
/// (update, uploads, draw, present) with the collections it saw, so a slow frame can be explained.
/// </summary>
public sealed class FrameTiming(string file)
{
    private const double ReportEverySeconds = 2;

    private readonly Dictionary<string, List<double>> frames = [];
    private readonly List<(double At, string View, double Ms, string Phases)> sequence = [];
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private readonly long clockStarted = Stopwatch.GetTimestamp();
    private readonly double[] phaseEnds = new double[Enum.GetValues<FramePhase>().Length];
    private double frameStart;
    private double lastReport;
    private int gen0;
    private int gen2;
    private TimeSpan jit;
    private double excluded;
    private bool failureTold;

    public void BeginFrame()
    {
        frameStart = clock.Elapsed.TotalMilliseconds;
        Array.Fill(phaseEnds, frameStart);
        gen0 = GC.CollectionCount(0);
        gen2 = GC.CollectionCount(2);
        jit = JitInfo.GetCompilationTime(currentThread: true);
        excluded = 0;
    }

    /// <summary>Time spent in this frame on a test tool (the inspector), left out of the frame's figure.</summary>
    public void Exclude(TimeSpan spent) => excluded += spent.TotalMilliseconds;

    /// <summary>Notes that a phase of the frame has ended (phases left unmarked take no time).</summary>
    public void Mark(FramePhase phase) => phaseEnds[(int)phase] = clock.Elapsed.TotalMilliseconds;

    /// <summary>
    /// Ends the frame that showed <paramref name="view"/>, in which <paramref name="lateArt"/> pictures
    /// were not ready when drawn; a <paramref name="held"/> frame was drawn but not presented.
    /// </summary>
    public void EndFrame(string view, int lateArt, bool held)
    {
        var now = clock.Elapsed.TotalMilliseconds;
        var ms = now - frameStart - excluded;
        if (!frames.TryGetValue(view, out var list))
        {
            frames[view] = list = [];
        }

        list.Add(ms);
        sequence.Add((now, view, ms, $"{Phases(now)} {lateArt} {(held ? 1 : 0)}"));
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
        text.AppendLine(CultureInfo.InvariantCulture, $"clock_started_ns {clockStarted * (1_000_000_000.0 / Stopwatch.Frequency):F0}");
        text.AppendLine("view frames p50_ms p90_ms p99_ms max_ms");
        foreach (var (view, list) in frames.OrderBy(f => f.Key, StringComparer.Ordinal))
        {
            var sorted = list.Order().ToArray();
            text.AppendLine(CultureInfo.InvariantCulture, $"{view} {sorted.Length} {At(sorted, 0.5):F2} {At(sorted, 0.9):F2} {At(sorted, 0.99):F2} {sorted[^1]:F2}");
        }

        text.AppendLine("frames (ms since start, view, frame ms, then update/uploads/draw/ahead/present ms, gen0/gen2 collections, JIT ms, resident MB, inspector ms left out, pictures not ready when drawn, 1 for a frame held back)");
        foreach (var (at, view, ms, phases) in sequence)
        {
            text.AppendLine(CultureInfo.InvariantCulture, $"{at:F1} {view} {ms:F2} {phases}");
        }

        try
        {
            PrivateFiles.WriteAtomically(file, Encoding.UTF8.GetBytes(text.ToString()), durable: false);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!failureTold)
            {
                failureTold = true;
                Console.Error.WriteLine($"HallowHouse: cannot write the frame timing file {file}: {e.Message}");
            }
        }
    }

    // The present is what is left after the draw: the last phase ends when the frame does. The
    // inspector runs at the end of the update, so its time comes off that phase.
    private string Phases(double end)
    {
        phaseEnds[(int)FramePhase.Present] = end;
        var text = new StringBuilder();
        var from = frameStart;
        for (var phase = 0; phase < phaseEnds.Length; phase++)
        {
            var until = Math.Max(from, phaseEnds[phase]);
            var spent = until - from - (phase == (int)FramePhase.Update ? excluded : 0);
            text.Append(CultureInfo.InvariantCulture, $"{Math.Max(0, spent):F2} ");
            from = until;
        }

        text.Append(CultureInfo.InvariantCulture, $"{GC.CollectionCount(0) - gen0}/{GC.CollectionCount(2) - gen2} ");
        text.Append(CultureInfo.InvariantCulture, $"{(JitInfo.GetCompilationTime(currentThread: true) - jit).TotalMilliseconds:F2} {ResidentMegabytes():F0} {excluded:F2}");
        return text.ToString();
    }

    private static double At(double[] sorted, double q) => sorted[Math.Min(sorted.Length - 1, (int)Math.Ceiling(q * sorted.Length) - 1)];

    // The second field of statm is the resident size in pages.
    private static double ResidentMegabytes()
    {
        try
        {
            var fields = File.ReadAllText("/proc/self/statm").Split(' ');
            return double.Parse(fields[1], CultureInfo.InvariantCulture) * Environment.SystemPageSize / 1048576.0;
        }
        catch (Exception e) when (e is IOException or FormatException or IndexOutOfRangeException)
        {
            return 0;
        }
    }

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
