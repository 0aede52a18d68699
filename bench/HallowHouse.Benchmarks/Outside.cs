/*
 * Pipes bytes through a child process and blocks until it ends, throwing with its error text on a
 * non-zero exit code.
 */
using System.Diagnostics;

namespace HallowHouse.Benchmarks;

/// <summary>Runs a program with bytes on its standard input; returns what it wrote on its standard output.</summary>
public static class Outside
{
    public static byte[] Run(string program, IEnumerable<string> args, byte[] input)
    {
        var start = new ProcessStartInfo(program)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in args)
        {
            start.ArgumentList.Add(a);
        }

        using var process = Process.Start(start)!;
        using var output = new MemoryStream();
        // Both outputs are drained before the input is written: a child blocked on a full output
        // pipe would stop reading, and the write below would never finish.
        var reading = process.StandardOutput.BaseStream.CopyToAsync(output);
        var errors = process.StandardError.ReadToEndAsync();
        process.StandardInput.BaseStream.Write(input);
        // Closing marks the end of input; a child reading to the end would otherwise never exit.
        process.StandardInput.Close();
        reading.Wait();
        process.WaitForExit();
        if (process.ExitCode != 0)
        {
            throw new InvalidOperationException($"{program} failed: {errors.Result}");
        }

        return output.ToArray();
    }
}
