using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace HallowHouse.Desktop.Startup;

/// <summary>
/// An exclusive lock on the data folder for the whole run: an flock on a lock file in it, so two
/// copies of the game never write over each other's progress. The kernel lets go of it when the
/// process ends in any way (a kill -9 too), so a lock left by a dead process never blocks a start.
/// The file itself stays; it holds nothing.
/// </summary>
public sealed partial class DataFolderLock : IDisposable
{
    public const string FileName = "hallow-house.lock";

    private const int ReadWrite = 2;
    private const int Create = 0x40;
    private const int CloseOnExec = 0x80000;
    private const int LockExclusive = 2;
    private const int LockNonBlocking = 4;
    private const int WouldBlock = 11;
    private const int TooManyLinks = 40;

    private readonly SafeFileHandle handle;

    private DataFolderLock(SafeFileHandle handle) => this.handle = handle;

    public enum Outcome
    {
        Held,
        InUse,

        /// <summary>No lock could be made (a folder that refuses writes): the game runs on, as it would without one.</summary>
        Unavailable,
    }

    public static Outcome TryTake(string folder, out DataFolderLock? held, out string problem)
    {
        held = null;
        problem = "";
        var path = Path.Combine(folder, FileName);
        try
        {
            Platform.Storage.PrivateFiles.CreateFolder(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
            return Outcome.Unavailable;
        }

        if (!OperatingSystem.IsLinux())
        {
            return TakeWithFileShare(path, out held, out problem);
        }

        for (var attempt = 0; ; attempt++)
        {
            var fd = Open(path, ReadWrite | Create | CloseOnExec | NoFollow(), 0x180);
            if (fd < 0)
            {
                var error = Marshal.GetLastPInvokeError();
                if (error == TooManyLinks && attempt == 0)
                {
                    // A link planted at the lock's name: removed, never followed.
                    Platform.Storage.PrivateFiles.TryDelete(path);
                    continue;
                }

                problem = Marshal.GetPInvokeErrorMessage(error);
                return Outcome.Unavailable;
            }

            var handle = new SafeFileHandle(fd, ownsHandle: true);
            if (Flock(fd, LockExclusive | LockNonBlocking) == 0)
            {
                held = new DataFolderLock(handle);
                return Outcome.Held;
            }

            var lockError = Marshal.GetLastPInvokeError();
            handle.Dispose();
            problem = Marshal.GetPInvokeErrorMessage(lockError);
            return lockError == WouldBlock ? Outcome.InUse : Outcome.Unavailable;
        }
    }

    public void Dispose() => handle.Dispose();

    // O_NOFOLLOW differs between the processor families Linux runs on.
    private static int NoFollow() => RuntimeInformation.ProcessArchitecture is Architecture.Arm64 or Architecture.Arm ? 0x8000 : 0x20000;

    // Elsewhere the runtime's own file locking (an flock too, on Unix) does the same.
    private static Outcome TakeWithFileShare(string path, out DataFolderLock? held, out string problem)
    {
        held = null;
        problem = "";
        try
        {
            var options = new FileStreamOptions { Mode = FileMode.OpenOrCreate, Access = FileAccess.ReadWrite, Share = FileShare.None };
            if (!OperatingSystem.IsWindows())
            {
                options.UnixCreateMode = Platform.Storage.PrivateFiles.FileMode;
            }

            var stream = new FileStream(path, options);
            held = new DataFolderLock(stream.SafeFileHandle);
            return Outcome.Held;
        }
        catch (IOException e)
        {
            problem = e.Message;
            return Outcome.InUse;
        }
        catch (UnauthorizedAccessException e)
        {
            problem = e.Message;
            return Outcome.Unavailable;
        }
    }

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags, int mode);

    [LibraryImport("libc", EntryPoint = "flock", SetLastError = true)]
    private static partial int Flock(int fd, int operation);
}
