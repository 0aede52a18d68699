namespace HallowHouse.EndToEnd;

/// <summary>
/// A game controller made inside the game's own SDL (native/virtual_controller.c, loaded with
/// LD_PRELOAD), driven through a FIFO: the game reads it through MonoGame and SDL's controller
/// support as it reads a real one. For machines without /dev/uinput.
/// </summary>
internal sealed class VirtualController : IDisposable
{
    public const int A = 0;
    public const int B = 1;
    public const int X = 2;
    public const int Start = 6;
    public const int RightShoulder = 10;
    public const int DPadUp = 11;
    public const int DPadDown = 12;

    private readonly string fifo;
    private StreamWriter? writer;

    private VirtualController(string library, string fifo)
    {
        this.fifo = fifo;
        var sdl = Path.Combine(Path.GetDirectoryName(Tools.HostExecutable)!, "runtimes", "linux-x64", "native", "libSDL2-2.0.so.0");
        Environment = new Dictionary<string, string> { ["LD_PRELOAD"] = library, ["VPAD_FIFO"] = fifo, ["VPAD_SDL"] = sdl };
    }

    /// <summary>What the game must be started with for the controller to be inside it.</summary>
    public IReadOnlyDictionary<string, string> Environment { get; }

    /// <summary>Compiles the library into the folder and makes the FIFO beside it.</summary>
    public static VirtualController Build(string folder)
    {
        var source = Path.Combine(PublishedBuild.RepositoryRoot, "tests", "HallowHouse.EndToEnd", "native", "virtual_controller.c");
        var library = Path.Combine(folder, "virtual_controller.so");
        Tools.Run("gcc", null, "-shared", "-fPIC", "-O2", "-o", library, source, "-ldl", "-lpthread");
        var fifo = Path.Combine(folder, "controller.fifo");
        Tools.Run("mkfifo", null, fifo);
        return new VirtualController(library, fifo);
    }

    public void Attach() => Send("attach");

    public void Detach() => Send("detach");

    /// <summary>Presses a button and lets it go a moment later, as a thumb does.</summary>
    public void Press(int button)
    {
        Send($"button {button} 1");
        Thread.Sleep(100);
        Send($"button {button} 0");
    }

    public void Dispose() => writer?.Dispose();

    private void Send(string line)
    {
        if (writer is null)
        {
            // Opening a FIFO waits for its reader: the game's controller thread, once SDL is up.
            var open = Task.Run(() => new StreamWriter(new FileStream(fifo, FileMode.Open, FileAccess.Write)) { AutoFlush = true });
            Assert.True(open.Wait(TimeSpan.FromSeconds(30)), "the game's virtual controller never opened its FIFO");
            writer = open.Result;
        }

        writer.WriteLine(line);
    }
}
