namespace HallowHouse.Tests.Support;

/// <summary>Tests that measure the whole process (its memory) and so run after the others, one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class RunsAlone
{
    public const string Name = "Runs alone";
}
