using System.Reflection;
using HallowHouse.Desktop.Memory;
using HallowHouse.Desktop.Startup;
using HallowHouse.Platform.Services;

namespace HallowHouse.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        // Before any thread of the libraries allocates: two arenas serve the few threads that draw.
        NativeHeap.LimitArenas(2);
        var parsed = HostCommandLine.Parse(args);
        if (parsed.HelpAsked)
        {
            HostHelp.Write(Console.Out);
            return 0;
        }

        if (parsed.Errors.Count > 0)
        {
            foreach (var error in parsed.Errors)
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
        var paths = HostPaths.Resolve(options.DataDirectory, Environment.GetEnvironmentVariable);
        try
        {
            using (var game = new HouseGame(options, paths, log))
            {
                game.Run();
            }

            ImmediateExit.Now(0);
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
