using System.Runtime.InteropServices;

namespace HallowHouse.Desktop.Startup;

/// <summary>
/// Checks of the options against the disk, made before the window opens: a data folder that is a
/// file is an error (exit code 2); an inspector or frame-timing file that cannot be written is
/// said on stderr, and the game runs on without it.
/// </summary>
public static partial class OptionChecks
{
    private const int WriteAccess = 2;

    public static IReadOnlyList<string> Errors(HostOptions options)
    {
        var errors = new List<string>();
        if (options.DataDirectory is { } data && NearestExisting(data) is { } existing && !Directory.Exists(existing))
        {
            errors.Add($"'{data}' cannot be the data folder (--data-dir): '{existing}' is a file.");
        }

        return errors;
    }

    public static IReadOnlyList<string> Warnings(HostOptions options)
    {
        var warnings = new List<string>();
        foreach (var (name, file) in new[] { ("--inspect", options.InspectFile), ("--frame-timing", options.FrameTimingFile) })
        {
            if (file is not null && WhyNotWritable(file) is { } why)
            {
                warnings.Add($"{file} cannot be written ({why}); {name} will write nothing.");
            }
        }

        return warnings;
    }

    private static string? WhyNotWritable(string file)
    {
        if (Directory.Exists(file))
        {
            return "it is a folder";
        }

        var folder = Path.GetDirectoryName(file) ?? file;
        if (NearestExisting(folder) is not { } existing)
        {
            return "no folder above it exists";
        }

        if (!Directory.Exists(existing))
        {
            return $"'{existing}' is a file";
        }

        if (OperatingSystem.IsWindows() || Access(existing, WriteAccess) == 0)
        {
            return null;
        }

        return Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError());
    }

    /// <summary>The path itself or the nearest folder above it that exists (as a file or a folder).</summary>
    private static string? NearestExisting(string path)
    {
        for (var current = Path.GetFullPath(path); !string.IsNullOrEmpty(current); current = Path.GetDirectoryName(current))
        {
            if (Path.Exists(current))
            {
                return current;
            }
        }

        return null;
    }

    [LibraryImport("libc", EntryPoint = "access", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Access(string path, int mode);
}
