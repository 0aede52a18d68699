namespace HallowHouse.Desktop.Art;

/// <summary>How a picture's pixels are held: plain RGBA, or in 4x4 blocks (see <see cref="BlockEncoder"/>).</summary>
public enum PictureFormat
{
    Rgba = 0,
    Bc1 = 1,
    Bc3 = 2,
}
