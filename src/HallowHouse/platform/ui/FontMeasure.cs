using SkiaSharp;

namespace HallowHouse.Platform.UI;

/// <summary>Widths of texts set in a font file, in the units of the font size given.</summary>
public sealed class FontMeasure : IDisposable
{
    private readonly SKTypeface typeface;
    private readonly SKFont font;

    public FontMeasure(string fontFile)
    {
        typeface = SKTypeface.FromFile(fontFile) ?? throw new FileNotFoundException("the font cannot be read", fontFile);
        font = new SKFont(typeface);
    }

    /// <summary>The game's bundled font, which the host draws every label with.</summary>
    public static string BundledFontFile => Path.Combine(AppContext.BaseDirectory, "assets", "fonts", "HallowHouse-Mplus1-Medium.otf");

    public float Width(string text, float fontSize)
    {
        font.Size = fontSize;
        return font.MeasureText(text);
    }

    public void Dispose()
    {
        font.Dispose();
        typeface.Dispose();
    }
}
