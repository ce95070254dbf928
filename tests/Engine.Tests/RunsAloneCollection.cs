namespace FourLanes.Engine.Tests;

/// <summary>
/// Test classes run in parallel: each test runs its own runtime, and the static shortcuts reach
/// the runtime of the test's own flow. Tests that read process-wide counters run alone, after the
/// others: the log's error and warning counts (shared by the whole process, and reset by every
/// headless host that starts) and the allocation counts of a steady loop, which the runtime's
/// own work for other threads (compiling, collecting) can disturb.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class RunsAloneCollection
{
    public const string Name = "Runs alone";
}
