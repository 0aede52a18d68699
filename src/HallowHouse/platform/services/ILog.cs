namespace HallowHouse.Platform.Services;

/// <summary>A writer of plain text log lines; may be called from any thread.</summary>
public interface ILog
{
    void Log(string line);
}
