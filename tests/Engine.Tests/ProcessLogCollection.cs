namespace FourLanes.Engine.Tests;

/// <summary>
/// Test classes run in parallel: each test runs its own runtime, and the static shortcuts reach
/// the runtime of the test's own flow. Tests that count the process log's errors and warnings run alone: the log is shared by the
/// whole process, and every headless host resets its counters when it starts.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ProcessLogCollection
{
    public const string Name = "Process log";
}
