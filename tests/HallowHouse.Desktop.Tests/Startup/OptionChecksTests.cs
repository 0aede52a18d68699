/*
 * Checks the tests made on option paths before they are used: a bad data folder is an error, while
 * a bad inspector or timing file is only a warning. Real files and folders in a temporary folder
 * stand for the good and bad cases.
 */
using HallowHouse.Desktop.Startup;

namespace HallowHouse.Desktop.Tests.Startup;

public sealed class OptionChecksTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so the cases do not see each other's files;
    /// Dispose then removes the folder.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("hallow-options-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// A path that is a file, or that leads through one, can never become a folder. One that does
    /// not exist yet is accepted.
    /// </summary>
    [Theory]
    [InlineData("file", true)]
    [InlineData("file/below", true)]
    [InlineData("new/folder", false)]
    [InlineData(".", false)]
    public void ADataFolderThatIsAFileIsRefused(string dataDir, bool refused)
    {
        File.WriteAllText(Path.Combine(folder, "file"), "");

        var errors = OptionChecks.Errors(new HostOptions { DataDirectory = Path.Combine(folder, dataDir) });

        Assert.Equal(refused, errors.Count == 1);
    }

    /// <summary>
    /// A missing parent folder is no fault, but a file in the parent's place is, and so is a folder
    /// where the file should go.
    /// </summary>
    [Theory]
    [InlineData("tree.json", false)]
    [InlineData("new/tree.json", false)]
    [InlineData("file/tree.json", true)]
    [InlineData("folder", true)]
    public void AnInspectorOrTimingFileThatCannotBeWrittenIsSaid(string file, bool said)
    {
        File.WriteAllText(Path.Combine(folder, "file"), "");
        Directory.CreateDirectory(Path.Combine(folder, "folder"));
        var path = Path.Combine(folder, file);

        var warnings = OptionChecks.Warnings(new HostOptions { InspectFile = path, FrameTimingFile = path });

        // The same path is given to both options, and each gives its own warning.
        Assert.Equal(said ? 2 : 0, warnings.Count);
        Assert.All(warnings, w => Assert.Contains(path, w));
    }
}
