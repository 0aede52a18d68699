namespace HallowHouse.Tests.Security;

/// <summary>An opener program that only writes down its arguments, one a line, in a file of its own.</summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class FakeOpener : IDisposable
{
    public FakeOpener()
    {
        Directory.CreateDirectory(Folder);
        File.WriteAllText(Program, $"#!/bin/sh\nfor a in \"$@\"; do printf '%s\\n' \"$a\" >> '{Record}.part'; done\nmv '{Record}.part' '{Record}'\n");
        File.SetUnixFileMode(Program, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }

    public string Folder { get; } = Path.Combine(Path.GetTempPath(), "hh-opener-" + Guid.NewGuid().ToString("N"));

    public string Program => Path.Combine(Folder, "opener");

    private string Record => Path.Combine(Folder, "argv");

    /// <summary>The arguments of the one run, or null when it was not run within the wait.</summary>
    public string[]? Arguments(double waitSeconds = 30)
    {
        var deadline = DateTime.UtcNow.AddSeconds(waitSeconds);
        while (!File.Exists(Record) && DateTime.UtcNow < deadline)
        {
            Thread.Sleep(10);
        }

        return File.Exists(Record) ? File.ReadAllLines(Record) : null;
    }

    public void Dispose() => Directory.Delete(Folder, recursive: true);
}
