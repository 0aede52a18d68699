using System.Buffers.Text;

namespace HallowHouse.Core;

/// <summary>Whether a picture slot's stored text is a picture at all: Base64 of a JPEG or PNG file.</summary>
public static class StoredPicture
{
    public static bool LooksLikePicture(string text)
    {
        if (text.Length < 8 || !Base64.IsValid(text))
        {
            return false;
        }

        Span<byte> head = stackalloc byte[6];
        if (!Convert.TryFromBase64String(text[..8], head, out var length) || length < 4)
        {
            return false;
        }

        var jpeg = head[0] == 0xFF && head[1] == 0xD8 && head[2] == 0xFF;
        var png = head[0] == 0x89 && head[1] == (byte)'P' && head[2] == (byte)'N' && head[3] == (byte)'G';
        return jpeg || png;
    }
}
