using System.Diagnostics;
using HallowHouse.Platform.Audio;
using HallowHouse.Sound;

// Writes every synthesised clip as OUTDIR/<Name>.wav and reports how long rendering took,
// once clip by clip on one thread and once all in parallel.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: SoundExport OUTDIR");
    return 2;
}

var outputDirectory = Directory.CreateDirectory(args[0]).FullName;

// Warm-up run, so the timings below measure rendering rather than JIT compilation.
SoundBank.CreateEffects();
SoundBank.CreateMusic();

var clock = Stopwatch.StartNew();
var effects = SoundBank.CreateEffects();
var effectsTime = clock.Elapsed;
clock.Restart();
var music = SoundBank.CreateMusic();
var musicTime = clock.Elapsed;
clock.Restart();
await SoundBank.CreateAllAsync();
var parallelTime = clock.Elapsed;

Console.WriteLine($"one thread: effects {effectsTime.TotalMilliseconds:F0} ms, music {musicTime.TotalMilliseconds:F0} ms, "
    + $"total {(effectsTime + musicTime).TotalMilliseconds:F0} ms; in parallel {parallelTime.TotalMilliseconds:F0} ms");

foreach (var clip in effects.Append(music))
{
    var path = Path.Combine(outputDirectory, clip.Name + ".wav");
    WavWriter.Write(clip, path);
    Console.WriteLine($"{clip.Name,-12} {clip.LengthSeconds,6:F2} s  peak {PeakDecibels(clip),6:F1} dBFS  {path}");
}

return 0;

static double PeakDecibels(AudioClip clip)
{
    var peak = 0;
    foreach (var sample in clip.Pcm)
    {
        peak = Math.Max(peak, Math.Abs((int)sample));
    }

    return 20 * Math.Log10(Math.Max(1e-9, peak / AudioClip.FullScale));
}
