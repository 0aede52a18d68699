/*
 * Collects log lines in a list that also serves as its own lock.
 */
namespace HallowHouse.Platform.Services;

public sealed class MemoryLog : ILog
{
    private readonly List<string> lines = [];

    public IReadOnlyList<string> Lines
    {
        get
        {
            lock (lines)
            {
                // A copy, so enumerating it cannot collide with a later Add.
                return lines.ToArray();
            }
        }
    }

    public void Log(string line)
    {
        lock (lines)
        {
            lines.Add(line);
        }
    }
}
