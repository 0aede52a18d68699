/*
 * Selects how SvgPainter resolves a fill, a stroke or a fallback.
 */
namespace HallowHouse.Desktop.Art.Svg;

internal enum SvgPaintKind
{
    None,
    Color,
    Reference,
}
