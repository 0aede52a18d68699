using System.Diagnostics;
using HallowHouse.Platform.Audio;
using HallowHouse.Sound;

// Writes every synthesised clip as OUTDIR/<Name>.wav, prints each clip's loudness as a broadcast
// meter reads it, and reports how long rendering took, clip by clip on one thread and all in parallel.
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

Console.WriteLine($"effects aim at {SoundBank.EffectLoudness:F1} LUFS momentary (+-{SoundBank.LoudnessTolerance:F0} LU), "
    + $"the music at {SoundBank.MusicLoudness:F1} LUFS integrated");
Console.WriteLine($"{"clip",-12} {"length",8}  {"momentary",9} {"short-term",10} {"integrated",10} {"peak",7}");
foreach (var clip in effects.Append(music))
{
    var path = Path.Combine(outputDirectory, clip.Name + ".wav");
    WavWriter.Write(clip, path);
    var loudness = LoudnessMeter.Measure(clip);
    Console.WriteLine($"{clip.Name,-12} {clip.LengthSeconds,6:F2} s  {loudness.Momentary,9:F1} {loudness.ShortTerm,10:F1} "
        + $"{loudness.Integrated,10:F1} {loudness.PeakDb,7:F1}  {path}");
}

Console.WriteLine("(LUFS, and the peak in dBFS)");
return 0;
