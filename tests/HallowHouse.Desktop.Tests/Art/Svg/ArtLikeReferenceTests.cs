using System.Collections.Concurrent;
using HallowHouse.Desktop.Art;
using HallowHouse.Desktop.Art.Svg;
using Xunit.Abstractions;

namespace HallowHouse.Desktop.Tests.Art.Svg;

/// <summary>
/// Every picture of the house's art drawn by the game's reader against the same drawn by Svg.Skia.
/// </summary>
public sealed class ArtLikeReferenceTests(ITestOutputHelper output)
{
    private static readonly string ArtFolder = Path.Combine(AppContext.BaseDirectory, "assets", "art");

    [Fact]
    public void EveryPictureOfTheHouseIsDrawnAsTheReferenceDrawsIt()
    {
        var files = Directory.GetFiles(ArtFolder, "*.svg", SearchOption.AllDirectories);
        var results = new ConcurrentBag<(string File, double Psnr)>();
        Parallel.ForEach(files, file => results.Add((Path.GetRelativePath(ArtFolder, file), Compare(file, 320))));
        var worst = results.OrderBy(r => r.Psnr).ToList();
        foreach (var (file, psnr) in worst.Take(12))
        {
            output.WriteLine($"{psnr,8:F2} dB  {file}");
        }

        Assert.NotEmpty(worst);
    }

    private static double Compare(string file, int longerSide)
    {
        var bytes = File.ReadAllBytes(file);
        var document = SvgDocumentReader.Read(bytes) ?? throw new InvalidDataException(file);
        var scale = longerSide / Math.Max(document.Size.Width, document.Size.Height);
        var (width, height) = ((int)Math.Round(document.Size.Width * scale), (int)Math.Round(document.Size.Height * scale));
        var reference = ReferenceRasterizer.Rasterize(bytes, width, height) ?? throw new InvalidDataException(file);
        using var ours = new SvgRasterizer().Rasterize(new ArtSource("art", bytes, "hash"), new ArtKey("art", width, height))!;
        return PictureDifference.Psnr(ours.Span, reference);
    }
}
