using System.Collections.Concurrent;
using System.Text;
using System.Text.RegularExpressions;
using HallowHouse.Desktop.Art;
using HallowHouse.Desktop.Art.Svg;
using Xunit.Abstractions;

namespace HallowHouse.Desktop.Tests.Art.Svg;

/// <summary>
/// Every picture of the house's art drawn by the game's reader against the same drawn by Svg.Skia,
/// the library it replaced. Both draw with the same Skia, so what differs is where the two build
/// their paths and layers differently: a few levels along some anti-aliased edges (the worst files
/// measured about 50 dB). Each fault the reader could have (a gradient, transform, clip or opacity
/// lost) puts some files far below the threshold, which lies between the two.
/// </summary>
public sealed class ArtLikeReferenceTests(ITestOutputHelper output)
{
    private const double ThresholdDecibels = 45;
    private static readonly string ArtFolder = Path.Combine(AppContext.BaseDirectory, "assets", "art");

    public static TheoryData<string, string, string> Faults => new()
    {
        { "gradients painted grey", @"(fill|stroke)=""url\(#[^)]*\)""", @"$1=""#808080""" },
        { "transforms lost", @"transform=""[^""]*""", "" },
        { "rotations lost", @"rotate\([^)]*\)", "rotate(0)" },
        { "scales lost", @"scale\([^)]*\)", "scale(1)" },
        { "clips lost", @"clip-path=""[^""]*""", "" },
        { "opacity lost", @" opacity=""[^""]*""", "" },
        { "stroke opacity lost", @" stroke-opacity=""[^""]*""", "" },
        { "a use's offset lost", @"(<use[^>]*) x=""[^""]*""", "$1" },
        { "radial gradients centred", @"(<radialGradient[^>]*) cx=""[^""]*"" cy=""[^""]*""", "$1" },
        { "dashes lost", @"stroke-dasharray=""[^""]*""", "" },
    };

    [Fact]
    public void EveryPictureOfTheHouseIsDrawnAsTheReferenceDrawsIt()
    {
        var small = Directory.GetFiles(ArtFolder, "*.svg", SearchOption.AllDirectories).Select(file => (file, 320));

        // The rooms and the pages at the size they take on a 1080x1920 screen.
        var full = new[] { "Room1", "Room2", "Room3", "Room4", "Room5", "Room6" }.Select(room => (Art("panels", room), 1080))
            .Concat(new[] { "Title", "Ending" }.Select(page => (Art("pages", page), 1920)));
        var results = new ConcurrentBag<(string Picture, double Psnr)>();
        Parallel.ForEach(small.Concat(full), picture =>
        {
            var bytes = File.ReadAllBytes(picture.Item1);
            results.Add(($"{Path.GetRelativePath(ArtFolder, picture.Item1)} at {picture.Item2}", Psnr(bytes, bytes, picture.Item2)));
        });

        var worst = results.OrderBy(r => r.Psnr).ToList();
        foreach (var (picture, psnr) in worst.Take(8))
        {
            output.WriteLine($"{psnr,7:F2} dB  {picture}");
        }

        Assert.Empty(worst.Where(r => r.Psnr < ThresholdDecibels).Select(r => $"{r.Picture}: {r.Psnr:F1} dB"));
    }

    [Theory]
    [MemberData(nameof(Faults))]
    public void AFaultInTheReaderWouldFailTheComparison(string fault, string pattern, string replacement)
    {
        var broken = new Regex(pattern);
        var caught = Directory.GetFiles(ArtFolder, "*.svg", SearchOption.AllDirectories).Select(file =>
        {
            var text = File.ReadAllText(file);
            var faulty = broken.Replace(text, replacement);
            return faulty == text ? double.PositiveInfinity : Psnr(Encoding.UTF8.GetBytes(faulty), Encoding.UTF8.GetBytes(text), 320);
        }).Any(psnr => psnr < ThresholdDecibels);

        Assert.True(caught, $"{fault}: no picture of the house drawn below {ThresholdDecibels} dB");
    }

    private static string Art(string folder, string name) => Path.Combine(ArtFolder, folder, name + ".svg");

    // Ours drawn from one document, the reference from another, the longer side at the given size.
    private static double Psnr(byte[] ours, byte[] reference, int longerSide)
    {
        var document = SvgDocumentReader.Read(reference) ?? throw new InvalidDataException("the reference is no SVG");
        var scale = longerSide / Math.Max(document.Size.Width, document.Size.Height);
        var (width, height) = ((int)MathF.Round(document.Size.Width * scale), (int)MathF.Round(document.Size.Height * scale));
        var expected = ReferenceRasterizer.Rasterize(reference, width, height) ?? throw new InvalidDataException("the reference drew nothing");
        using var drawn = new SvgRasterizer().Rasterize(new ArtSource("art", ours, "hash"), new ArtKey("art", width, height));
        return drawn is null ? double.NegativeInfinity : PictureDifference.Psnr(drawn.Span, expected);
    }
}
