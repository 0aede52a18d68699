/*
 * Turns the argument list into options, a list of errors and the help and version flags. One pass
 * over the tokens sets flags and gathers values by option name; the checks that need the whole
 * line, such as repeats and options that exclude each other, run after it. Bad input is added to
 * the shared error list instead of being thrown, so one run can report several mistakes, and the
 * options come back filled as far as they could be read.
 */
namespace HallowHouse.Desktop.Startup;

/// <summary>
/// Reads the program's options. Hand-written: a general parser library would be loaded, and its
/// code compiled, on every launch for a handful of options. A command line
/// that does not parse is an error with exit code 2.
/// </summary>
public static class HostCommandLine
{
    public const int UsageError = 2;

    public static ParsedCommandLine Parse(IReadOnlyList<string> args)
    {
        var errors = new List<string>();
        // A list for each name keeps repeats countable; a name gets an entry only once it has a
        // non-empty value.
        var values = new Dictionary<string, List<string>>(StringComparer.Ordinal);
        bool fullScreen = false, help = false, version = false, others = false;
        for (var i = 0; i < args.Count; i++)
        {
            var token = args[i];
            if (token == "--")
            {
                // Everything after it is an argument, and the program takes none.
                for (i++; i < args.Count; i++)
                {
                    errors.Add(Unrecognized(args[i]));
                }

                break;
            }

            var (name, attached) = SplitAttachedValue(token);
            switch (name)
            {
                // A value taken from the next argument moves the index past it. "--inspect
                // --fullscreen" takes none: it records an error, and "--fullscreen" is then read
                // as its own option.
                case "--data-dir" or "--windowed" or "--inspect" or "--frame-timing":
                    // An option after the name means the value was left out; a value starting with '-' can be attached with '='.
                    var value = attached ?? (i + 1 < args.Count && !LooksLikeOption(args[i + 1]) ? args[++i] : null);
                    // "--data-dir=" attaches an empty string, which counts as missing too.
                    if (string.IsNullOrEmpty(value))
                    {
                        errors.Add($"Required argument missing for option: '{name}'.");
                    }
                    else
                    {
                        if (!values.TryGetValue(name, out var given))
                        {
                            values[name] = given = [];
                        }

                        given.Add(value);
                    }

                    break;
                // This case must stand before the plain flags, or "--fullscreen=no" would match
                // there and turn full screen on.
                case "--fullscreen" or "--help" or "-h" or "-?" or "/h" or "/?" or "--version" when attached is not null:
                    errors.Add($"Option '{name}' takes no value.");
                    break;
                case "--fullscreen":
                    fullScreen = true;
                    break;
                case "--help" or "-h" or "-?" or "/h" or "/?":
                    // Neither counts among the arguments --version must stand without.
                    help = true;
                    continue;
                case "--version":
                    version = true;
                    continue;
                default:
                    errors.Add(Unrecognized(token));
                    break;
            }

            // Reached by every case that ends in break, errors included; the continue of help and
            // version skips it.
            others = true;
        }

        foreach (var (name, given) in values)
        {
            if (given.Count > 1)
            {
                errors.Add($"Option '{name}' expects a single argument but {given.Count} were provided.");
            }
        }

        // Gives the first value even when the option was repeated; the loop above has already
        // recorded that as an error.
        string? Value(string name) => values.TryGetValue(name, out var given) ? given[0] : null;

        (int, int)? size = null;
        if (Value("--windowed") is { } windowed)
        {
            if (WindowSizeArgument.TryParse(windowed, out var parsed, out var error))
            {
                size = parsed;
            }
            else
            {
                errors.Add(error);
            }

            // Checked whether or not the size could be read, so both errors can appear together.
            if (fullScreen)
            {
                errors.Add("--windowed and --fullscreen cannot be used together.");
            }
        }

        // Waits for the end of the loop, so "--version" is refused on either side of another
        // option.
        if (version && others)
        {
            errors.Add("--version option cannot be combined with other arguments.");
        }

        // Resolving the paths can still add errors, to the same list that the result carries.
        var options = new HostOptions
        {
            DataDirectory = FullPath("--data-dir", Value("--data-dir"), errors),
            WindowSize = size,
            FullScreen = fullScreen,
            InspectFile = FullPath("--inspect", Value("--inspect"), errors),
            FrameTimingFile = FullPath("--frame-timing", Value("--frame-timing"), errors),
        };
        return new ParsedCommandLine(options, errors, help, version);
    }

    /// <summary>"--name=value" and "--name:value" carry their value in the same argument.</summary>
    private static (string Name, string? Value) SplitAttachedValue(string token)
    {
        // Only the first separator splits: "--data-dir=/a=b" gives "--data-dir" and "/a=b". Tokens
        // without two leading dashes stay whole.
        var at = token.StartsWith("--", StringComparison.Ordinal) ? token.AsSpan().IndexOfAny('=', ':') : -1;
        return at < 0 ? (token, null) : (token[..at], token[(at + 1)..]);
    }

    /// <summary>
    /// A lone "-" passes as a value, and so does anything starting with "/", as absolute Unix paths
    /// do.
    /// </summary>
    private static bool LooksLikeOption(string token) => token.Length > 1 && token[0] == '-';

    /// <summary>
    /// Null without a new error means the option had no value to resolve; a relative path is
    /// resolved against the current directory at this moment.
    /// </summary>
    private static string? FullPath(string name, string? path, List<string> errors)
    {
        if (path is null)
        {
            return null;
        }

        try
        {
            return Path.GetFullPath(path);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            errors.Add($"'{path}' is not a usable path for option '{name}'.");
            return null;
        }
    }

    private static string Unrecognized(string token) => $"Unrecognized command or argument '{token}'.";
}
