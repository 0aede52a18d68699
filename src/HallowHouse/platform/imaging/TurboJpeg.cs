/*
 * Compresses RGBA pixels through native calls, with a compressor made and destroyed inside each
 * TryEncode, so calls share no state. A null result, given off Linux, without the library or after
 * a failed native call, makes ImageCodec.EncodeJpeg fall back to Skia. The library allocates the
 * JPEG, which is copied into a managed array before the native block is freed.
 */
using System.Runtime.InteropServices;

namespace HallowHouse.Platform.Imaging;

/// <summary>
/// JPEG encoding through the system's libjpeg-turbo (Debian's libturbojpeg0), which has the SIMD
/// paths that Skia's bundled encoder lacks: about three times faster on a capture.
/// </summary>
internal static partial class TurboJpeg
{
    private const string Library = "libturbojpeg.so.0";
    private const int PixelFormatRgba = 7;
    private const int Subsampling420 = 2;

    /// <summary>The JPEG of RGBA pixels, or null when the library is not installed or refuses.</summary>
    public static byte[]? TryEncode(ReadOnlySpan<byte> rgba, int width, int height, int quality)
    {
        if (!OperatingSystem.IsLinux())
        {
            return null;
        }

        nint handle;
        // The library is loaded at the first native call, so a missing one surfaces here as an
        // exception.
        try
        {
            handle = InitCompress();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }

        if (handle == 0)
        {
            return null;
        }

        // Starting at zero makes the library allocate the output, and lets the finally block tell
        // whether there is anything to free.
        nint output = 0;
        try
        {
            nuint size = 0;
            unsafe
            {
                fixed (byte* source = rgba)
                {
                    // Rows are packed without padding, so 100 pixels give a pitch of 400 bytes;
                    // the call gets no length, so rgba must hold width * height * 4 bytes.
                    if (Compress(handle, (nint)source, width, width * 4, height, PixelFormatRgba, ref output, ref size, Subsampling420, quality, 0) != 0)
                    {
                        return null;
                    }
                }
            }

            var jpeg = new byte[(int)size];
            Marshal.Copy(output, jpeg, 0, jpeg.Length);
            return jpeg;
        }
        finally
        {
            if (output != 0)
            {
                Free(output);
            }

            _ = Destroy(handle);
        }
    }

    [LibraryImport(Library, EntryPoint = "tjInitCompress")]
    private static partial nint InitCompress();

    [LibraryImport(Library, EntryPoint = "tjCompress2")]
    private static partial int Compress(nint handle, nint source, int width, int pitch, int height, int pixelFormat, ref nint jpeg, ref nuint size, int subsampling, int quality, int flags);

    [LibraryImport(Library, EntryPoint = "tjFree")]
    private static partial void Free(nint buffer);

    [LibraryImport(Library, EntryPoint = "tjDestroy")]
    private static partial int Destroy(nint handle);
}
