using System.Runtime.InteropServices;

namespace HallowHouse.Desktop.Native;

/// <summary>Asks SDL whether the current GL context has an extension. Main thread, once the context exists.</summary>
public static unsafe class GlExtensions
{
    /// <summary>True when the context samples S3TC (BC1-BC3) textures.</summary>
    public static bool TakesBlocks() => Has("GL_EXT_texture_compression_s3tc");

    /// <summary>True when the context has the extension; false when SDL cannot be asked.</summary>
    public static bool Has(string name)
    {
        if (!SdlLibrary.TryGetExport("SDL_GL_ExtensionSupported", out var export))
        {
            return false;
        }

        var text = Marshal.StringToCoTaskMemUTF8(name);
        try
        {
            return ((delegate* unmanaged<nint, int>)export)(text) != 0;
        }
        finally
        {
            Marshal.FreeCoTaskMem(text);
        }
    }
}
