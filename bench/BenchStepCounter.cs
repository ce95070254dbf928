/*
 * Counts the physics steps it receives, for other code to read.
 */
using FourLanes.Engine.Objects;

namespace FourLanes.Bench;

public sealed class BenchStepCounter : Behaviour
{
    public int Steps;

    protected override void OnPhysicsStep() => Steps++;
}
