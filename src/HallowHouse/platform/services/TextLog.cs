namespace HallowHouse.Platform.Services;

/// <summary>Writes each line to a text writer (standard output on the desktop), one line at a time.</summary>
public sealed class TextLog(TextWriter writer) : ILog
{
    private readonly object gate = new();

    public void Log(string line)
    {
        lock (gate)
        {
            writer.WriteLine(line);
            writer.Flush();
        }
    }
}
