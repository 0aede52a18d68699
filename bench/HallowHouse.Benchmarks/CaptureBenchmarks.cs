/*
 * Compares three ways of turning the same pixels into a JPEG. Setup makes the pixels and a full
 * album once, outside the timing. The two capture benchmarks share CaptureWith and differ only in
 * the encoder, while Cjpeg sends the pixels to an outside program and neither encodes Base64 nor
 * saves, but does pay for starting a process.
 */
using BenchmarkDotNet.Attributes;
using HallowHouse.Core;
using HallowHouse.Platform.Imaging;
using HallowHouse.Platform.Storage;

namespace HallowHouse.Benchmarks;

/// <summary>
/// A capture: read back 1080 x 1080 pixels (a CPU buffer stands in for the render target), JPEG at
/// quality 75, Base64, save; against the same read-back followed by cjpeg -quality 75 of the pixels.
/// </summary>
[MemoryDiagnoser]
public class CaptureBenchmarks
{
    private readonly MemoryPreferences store = new();
    private byte[] frame = [];
    private byte[] ppmHeader = [];
    private SaveData record = null!;

    [GlobalSetup]
    public void Setup()
    {
        frame = Pictures.Pixels(9);
        ppmHeader = System.Text.Encoding.ASCII.GetBytes($"P6\n{Pictures.Side} {Pictures.Side}\n255\n");
        record = Pictures.FullAlbum();
    }

    [Benchmark(Description = "capture: read back + JPEG (libjpeg-turbo) + Base64 + save")]
    public int Capture() => CaptureWith(ImageCodec.EncodeJpeg);

    /// <summary>
    /// Wrapped in a lambda because this encoder takes pixels and sizes, where CaptureWith passes a
    /// texture.
    /// </summary>
    [Benchmark(Description = "capture with Skia's encoder")]
    public int CaptureSkia() => CaptureWith((texture, quality) => ImageCodec.EncodeJpegWithSkia(texture.Pixels, texture.Width, texture.Height, quality));

    [Benchmark(Baseline = true, Description = "baseline: read back + cjpeg -quality 75")]
    public int Cjpeg()
    {
        using var texture = ReadBack();
        var pixels = texture.Pixels;
        var ppm = new byte[ppmHeader.Length + (Pictures.Side * Pictures.Side * 3)];
        ppmHeader.CopyTo(ppm, 0);
        // PPM has no alpha, so four bytes in become three out: after the 17-byte header, pixel 2
        // goes from bytes 8 to 10 to bytes 23 to 25, and byte 11 is skipped.
        for (int i = 0, o = ppmHeader.Length; i < pixels.Length; i += 4, o += 3)
        {
            ppm[o] = pixels[i];
            ppm[o + 1] = pixels[i + 1];
            ppm[o + 2] = pixels[i + 2];
        }

        return Outside.Run("cjpeg", ["-quality", "75"], ppm).Length;
    }

    private int CaptureWith(Func<Texture, int, byte[]> encode)
    {
        using var texture = ReadBack();
        // Overwrites the same slot on every run, so the album stays at four pictures and the
        // record written does not grow.
        record.screenShot[3] = Convert.ToBase64String(encode(texture, 75));
        store.SetString(SaveManager.SAVE_KEY, SaveDataFormat.Write(record));
        return record.screenShot[3].Length;
    }

    private Texture ReadBack()
    {
        var texture = new Texture(Pictures.Side, Pictures.Side);
        frame.CopyTo(texture.Pixels);
        texture.Apply();
        return texture;
    }
}
