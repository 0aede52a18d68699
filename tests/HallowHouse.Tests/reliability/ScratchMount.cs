using System.Diagnostics;

namespace HallowHouse.Tests.Reliability;

/// <summary>A small tmpfs of its own (root only), to fill up, make read-only or take away under a running game.</summary>
public sealed class ScratchMount : IDisposable
{
    private ScratchMount(string folder) => Folder = folder;

    public string Folder { get; }

    /// <summary>Mounts a tmpfs of the given size, or gives the reason it cannot.</summary>
    public static ScratchMount? TryCreate(string size, out string whyNot)
    {
        var folder = Path.Combine(Path.GetTempPath(), "hh-mount-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        if (!Run(out var error, "mount", "-t", "tmpfs", "-o", $"size={size}", "tmpfs", folder))
        {
            Directory.Delete(folder);
            whyNot = $"mounting a tmpfs is not permitted here ({error.Trim()})";
            return null;
        }

        whyNot = "";
        return new ScratchMount(folder);
    }

    /// <summary>
    /// Makes the disk read-only or writable again. A disk with a file open for writing cannot be made
    /// read-only: the game's store writer may be in the middle of a write, so that is tried again
    /// for a while, as a disk failing under a write still lets that write end.
    /// </summary>
    public void ReadOnly(bool readOnly)
    {
        var deadline = DateTime.UtcNow.AddSeconds(10);
        string error;
        while (!Run(out error, "mount", "-o", readOnly ? "remount,ro" : "remount,rw", Folder))
        {
            if (!error.Contains("busy", StringComparison.Ordinal) || DateTime.UtcNow > deadline)
            {
                Assert.Fail(error);
            }

            Thread.Sleep(20);
        }
    }

    /// <summary>Writes a filler file until the disk refuses; returns its path.</summary>
    public string Fill()
    {
        var filler = Path.Combine(Folder, "filler");
        var block = new byte[4096];
        using var stream = File.Create(filler);
        try
        {
            while (true)
            {
                stream.Write(block);
                stream.Flush();
            }
        }
        catch (IOException)
        {
        }

        return filler;
    }

    public void Dispose()
    {
        Run(out _, "umount", Folder);
        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    private static bool Run(out string error, string program, params string[] args)
    {
        try
        {
            var start = new ProcessStartInfo(program) { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
            foreach (var arg in args)
            {
                start.ArgumentList.Add(arg);
            }

            using var process = Process.Start(start)!;
            error = process.StandardError.ReadToEnd();
            process.WaitForExit();
            return process.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            error = e.Message;
            return false;
        }
    }
}
