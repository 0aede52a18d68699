using System.Runtime.InteropServices;

namespace HallowHouse.Desktop.Native;

/// <summary>GL's own functions of the current context, found through SDL, for calls the GL layer makes badly or not at all.</summary>
public static unsafe class GlFunctions
{
    /// <summary>The function's address, or 0 when SDL or the function cannot be reached.</summary>
    public static nint Address(string name)
    {
        if (!SdlLibrary.TryGetExport("SDL_GL_GetProcAddress", out var export))
        {
            return 0;
        }

        var text = Marshal.StringToCoTaskMemUTF8(name);
        try
        {
            return ((delegate* unmanaged<nint, nint>)export)(text);
        }
        finally
        {
            Marshal.FreeCoTaskMem(text);
        }
    }
}
