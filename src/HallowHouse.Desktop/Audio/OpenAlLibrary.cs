/*
 * Binds OpenAL's C functions at run time and exposes them as unmanaged function pointers, which
 * callers invoke with raw handles and pointers. Load tries the paths from Candidates in order, and
 * the constructor resolves the exports from the first library that loads. Extension functions are
 * not bound here: callers look up an address with Function or DeviceFunction, test it for zero and
 * cast it to its signature. Once loaded, OpenAL's failures arrive as return values or through
 * GetError, not as exceptions.
 */
using System.Runtime.InteropServices;

namespace HallowHouse.Desktop.Audio;

/// <summary>
/// The few OpenAL entry points the sound output needs, from the OpenAL Soft library that ships with
/// the game (MonoGame's copy), or the system's when that is missing.
/// </summary>
internal sealed unsafe class OpenAlLibrary
{
    /// <summary>
    /// These must equal the values in OpenAL's C headers, as the calls take plain ints. Frequency,
    /// Connected and DeviceLatency go to device (alc) calls, the others to source and buffer (al)
    /// calls.
    /// </summary>
    public const int Buffer = 0x1009;
    public const int SourceState = 0x1010;
    public const int Playing = 0x1012;
    public const int FormatStereo16 = 0x1103;
    public const int DirectChannels = 0x1033;
    public const int Frequency = 0x1007;
    public const int Connected = 0x313;
    public const int DeviceLatency = 0x1601;

    /// <summary>
    /// The casts are unchecked: a signature that differs from the C declaration still compiles and
    /// corrupts the call. A missing export throws EntryPointNotFoundException out of Load, without
    /// a further candidate being tried.
    /// </summary>
    private OpenAlLibrary(IntPtr handle)
    {
        OpenDevice = (delegate* unmanaged<byte*, IntPtr>)Export(handle, "alcOpenDevice");
        CloseDevice = (delegate* unmanaged<IntPtr, byte>)Export(handle, "alcCloseDevice");
        CreateContext = (delegate* unmanaged<IntPtr, int*, IntPtr>)Export(handle, "alcCreateContext");
        DestroyContext = (delegate* unmanaged<IntPtr, void>)Export(handle, "alcDestroyContext");
        MakeContextCurrent = (delegate* unmanaged<IntPtr, byte>)Export(handle, "alcMakeContextCurrent");
        GetIntegers = (delegate* unmanaged<IntPtr, int, int, int*, void>)Export(handle, "alcGetIntegerv");
        GetDeviceProcAddress = (delegate* unmanaged<IntPtr, byte*, IntPtr>)Export(handle, "alcGetProcAddress");
        IsExtensionPresent = (delegate* unmanaged<byte*, byte>)Export(handle, "alIsExtensionPresent");
        GetProcAddress = (delegate* unmanaged<byte*, IntPtr>)Export(handle, "alGetProcAddress");
        GetError = (delegate* unmanaged<int>)Export(handle, "alGetError");
        GenSources = (delegate* unmanaged<int, uint*, void>)Export(handle, "alGenSources");
        DeleteSources = (delegate* unmanaged<int, uint*, void>)Export(handle, "alDeleteSources");
        GenBuffers = (delegate* unmanaged<int, uint*, void>)Export(handle, "alGenBuffers");
        DeleteBuffers = (delegate* unmanaged<int, uint*, void>)Export(handle, "alDeleteBuffers");
        SetSourceInt = (delegate* unmanaged<uint, int, int, void>)Export(handle, "alSourcei");
        GetSourceInt = (delegate* unmanaged<uint, int, int*, void>)Export(handle, "alGetSourcei");
        Play = (delegate* unmanaged<uint, void>)Export(handle, "alSourcePlay");
        Stop = (delegate* unmanaged<uint, void>)Export(handle, "alSourceStop");
    }

    /// <summary>
    /// Takes a zero-terminated device name, or null for the default device; returns zero on
    /// failure.
    /// </summary>
    public delegate* unmanaged<byte*, IntPtr> OpenDevice { get; }

    public delegate* unmanaged<IntPtr, byte> CloseDevice { get; }

    public delegate* unmanaged<IntPtr, int*, IntPtr> CreateContext { get; }

    public delegate* unmanaged<IntPtr, void> DestroyContext { get; }

    /// <summary>
    /// The byte is a C boolean, zero for failure. Passing a zero context detaches the current one,
    /// which must happen before it is destroyed.
    /// </summary>
    public delegate* unmanaged<IntPtr, byte> MakeContextCurrent { get; }

    public delegate* unmanaged<IntPtr, int, int, int*, void> GetIntegers { get; }

    public delegate* unmanaged<IntPtr, byte*, IntPtr> GetDeviceProcAddress { get; }

    public delegate* unmanaged<byte*, byte> IsExtensionPresent { get; }

    public delegate* unmanaged<byte*, IntPtr> GetProcAddress { get; }

    /// <summary>
    /// Reading the error also clears it, and the first one is kept until then, so one read can
    /// cover a run of al calls.
    /// </summary>
    public delegate* unmanaged<int> GetError { get; }

    public delegate* unmanaged<int, uint*, void> GenSources { get; }

    public delegate* unmanaged<int, uint*, void> DeleteSources { get; }

    public delegate* unmanaged<int, uint*, void> GenBuffers { get; }

    public delegate* unmanaged<int, uint*, void> DeleteBuffers { get; }

    public delegate* unmanaged<uint, int, int, void> SetSourceInt { get; }

    public delegate* unmanaged<uint, int, int*, void> GetSourceInt { get; }

    public delegate* unmanaged<uint, void> Play { get; }

    public delegate* unmanaged<uint, void> Stop { get; }

    /// <summary>Loads the library; throws <see cref="DllNotFoundException"/> when there is none.</summary>
    public static OpenAlLibrary Load()
    {
        foreach (var candidate in Candidates(AppContext.BaseDirectory, RuntimeInformation.RuntimeIdentifier))
        {
            // TryLoad returns false for a missing or unloadable file, so the search goes on.
            if (NativeLibrary.TryLoad(candidate, out var handle))
            {
                return new OpenAlLibrary(handle);
            }
        }

        throw new DllNotFoundException($"no OpenAL library ({FileName()}) was found");
    }

    /// <summary>Where OpenAL may lie: beside the program, in the runtime folder of this platform, or on the search path.</summary>
    public static IEnumerable<string> Candidates(string baseDirectory, string runtimeIdentifier)
    {
        // On linux-x64 the order is libopenal.so beside the program,
        // runtimes/linux-x64/native/libopenal.so, then libopenal.so and libopenal.so.1 by the
        // system's search.
        var file = FileName();
        yield return Path.Combine(baseDirectory, file);
        yield return Path.Combine(baseDirectory, "runtimes", runtimeIdentifier, "native", file);
        yield return file;
        if (OperatingSystem.IsLinux())
        {
            // Systems without the development package often have the library only under this
            // versioned name.
            yield return "libopenal.so.1";
        }
    }

    /// <summary>
    /// Answers for the current context, so one must be made current first.
    /// </summary>
    public bool HasExtension(string name)
    {
        var bytes = Zeroed(name);
        fixed (byte* text = bytes)
        {
            return IsExtensionPresent(text) != 0;
        }
    }

    public IntPtr Function(string name)
    {
        var bytes = Zeroed(name);
        fixed (byte* text = bytes)
        {
            return GetProcAddress(text);
        }
    }

    /// <summary>
    /// Asks the device instead of the current context, as alc extension functions need.
    /// </summary>
    public IntPtr DeviceFunction(IntPtr device, string name)
    {
        var bytes = Zeroed(name);
        fixed (byte* text = bytes)
        {
            return GetDeviceProcAddress(device, text);
        }
    }

    /// <summary>
    /// C reads a string up to a zero byte, which GetBytes does not add: "AL" becomes 65, 76, 0.
    /// </summary>
    private static byte[] Zeroed(string text) => [.. System.Text.Encoding.ASCII.GetBytes(text), 0];

    private static IntPtr Export(IntPtr handle, string name) => NativeLibrary.GetExport(handle, name);

    private static string FileName() =>
        OperatingSystem.IsWindows() ? "openal.dll"
        : OperatingSystem.IsMacOS() ? "libopenal.dylib"
        : "libopenal.so";
}
