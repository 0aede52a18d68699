using System.Reflection;
using HallowHouse.Desktop.Memory;
using HallowHouse.Desktop.Rendering;
using HallowHouse.Desktop.Startup;
using HallowHouse.Platform.Services;

namespace HallowHouse.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        // Before any thread of the libraries allocates: two arenas serve the few threads that draw.
        NativeHeap.LimitArenas(2);
        NativeHeap.MapBlocksFrom(1024 * 1024);
        var parsed = HostCommandLine.Parse(args);
        if (parsed.HelpAsked)
        {
            HostHelp.Write(Console.Out);
            return 0;
        }

        var errors = parsed.Errors.Count > 0 ? parsed.Errors : OptionChecks.Errors(parsed.Options);
        if (errors.Count > 0)
        {
            foreach (var error in errors)
            {
                Console.Error.WriteLine($"HallowHouse: {error}");
            }

            Console.Error.WriteLine("Run 'HallowHouse --help' to see the options.");
            return HostCommandLine.UsageError;
        }

        if (parsed.VersionAsked)
        {
            Console.WriteLine(typeof(Program).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion);
            return 0;
        }

        return Run(parsed.Options);
    }

    private static int Run(HostOptions options)
    {
        var log = new TextLog(Console.Out);
        foreach (var warning in OptionChecks.Warnings(options))
        {
            Console.Error.WriteLine($"HallowHouse: {warning}");
        }

        var paths = HostPaths.Resolve(options.DataDirectory, Environment.GetEnvironmentVariable);

        // Held until the process ends: a second copy on the same folder would write over this one's progress.
        var taken = DataFolderLock.TryTake(paths.DataDirectory, out var folderLock, out var problem);
        if (taken == DataFolderLock.Outcome.InUse)
        {
            return FolderInUse.Tell(paths.DataDirectory);
        }

        if (taken == DataFolderLock.Outcome.Unavailable)
        {
            log.Log($"host: the data folder {paths.DataDirectory} cannot be locked ({problem}); playing on without the lock");
        }

        try
        {
            using (folderLock)
            {
                // Begun before the window: SDL's and GL's start take as long as the house's making.
                var screen = new DesktopScreen();
                var building = HouseStartup.BuildHouse(paths, screen, log);
                using (var game = new HouseGame(options, paths, log, screen, building))
                {
                    game.Run();
                }
            }

            return 0;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // No display, no GL, or a fault: say so plainly first, the details follow in the log.
            Console.Error.WriteLine($"HallowHouse: stopped: {e.Message}");
            log.Log(e.ToString());
            return 1;
        }
    }
}
