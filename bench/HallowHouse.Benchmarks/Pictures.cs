using HallowHouse.Core;
using HallowHouse.Platform.Imaging;

namespace HallowHouse.Benchmarks;

/// <summary>Capture-like pictures: soft gradients with fine grain, so their JPEGs are the size of real room shots.</summary>
public static class Pictures
{
    public const int Side = 1080;

    public static byte[] Pixels(int seed)
    {
        var random = new Random(seed);
        var rgba = new byte[Side * Side * 4];
        for (var y = 0; y < Side; y++)
        {
            for (var x = 0; x < Side; x++)
            {
                var i = ((y * Side) + x) * 4;
                var grain = random.Next(24);
                rgba[i] = (byte)(((x + seed * 40) / 6 % 200) + grain);
                rgba[i + 1] = (byte)(((y / 5) % 180) + grain);
                rgba[i + 2] = (byte)((((x + y) / 9) % 160) + grain);
                rgba[i + 3] = 255;
            }
        }

        return rgba;
    }

    public static Texture Texture(int seed)
    {
        var texture = new Texture(Side, Side);
        Pixels(seed).CopyTo(texture.Pixels);
        return texture;
    }

    /// <summary>A record whose album is full: four q75 JPEGs as Base64.</summary>
    public static SaveData FullAlbum()
    {
        var data = new SaveData();
        for (var slot = 0; slot < 4; slot++)
        {
            using var picture = Texture(slot);
            data.screenShot[slot] = Convert.ToBase64String(picture.EncodeToJpg(75));
        }

        return data;
    }
}
