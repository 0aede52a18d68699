namespace HallowHouse.Desktop.Tests.Art.Svg;

/// <summary>How far apart two pictures of the same size are, as peak signal to noise in decibels.</summary>
internal static class PictureDifference
{
    /// <summary>Over every byte of premultiplied BGRA; infinity for the same pixels.</summary>
    public static double Psnr(ReadOnlySpan<byte> a, ReadOnlySpan<byte> b)
    {
        if (a.Length != b.Length)
        {
            throw new ArgumentException("pictures of different sizes");
        }

        double sum = 0;
        for (var i = 0; i < a.Length; i++)
        {
            var d = a[i] - b[i];
            sum += d * d;
        }

        var mse = sum / a.Length;
        return mse == 0 ? double.PositiveInfinity : 10 * Math.Log10(255.0 * 255.0 / mse);
    }
}
