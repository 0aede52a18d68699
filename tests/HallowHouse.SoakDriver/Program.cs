using HallowHouse.SoakDriver;

// The soak test's play, in a process of its own so that the managed memory it measures is the
// house's alone while the other tests run beside it. Prints what it found; exit code 1 on a
// broken rule, 2 on bad arguments.
if (args.Length != 1 || !int.TryParse(args[0], out var steps) || steps < SoakRun.Rounds)
{
    Console.Error.WriteLine($"usage: HallowHouse.SoakDriver STEPS (at least {SoakRun.Rounds})");
    return 2;
}

var problem = SoakRun.Play(steps, out var report);
if (report.Length > 0)
{
    Console.Out.WriteLine(report);
}

if (problem is not null)
{
    Console.Out.WriteLine(problem);
    return 1;
}

return 0;
