namespace HallowHouse.EndToEnd;

/// <summary>
/// A lock held by one test run of this machine at a time (an exclusive open of a file in the temp
/// folder), for tests that change the machine itself, such as installing a package.
/// </summary>
internal sealed class MachineLock : IDisposable
{
    private readonly FileStream file;

    private MachineLock(FileStream file) => this.file = file;

    public static MachineLock Take(string name, TimeSpan patience)
    {
        var path = Path.Combine(Path.GetTempPath(), name + ".lock");
        var deadline = DateTime.UtcNow + patience;
        while (true)
        {
            try
            {
                return new MachineLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
            }
            catch (IOException) when (DateTime.UtcNow < deadline)
            {
                Thread.Sleep(500);
            }
        }
    }

    public void Dispose() => file.Dispose();
}
