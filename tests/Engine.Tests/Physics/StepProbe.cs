using FourLanes.Engine.Objects;

namespace FourLanes.Engine.Tests.Physics;

/// <summary>Runs a test's action on every physics step and counts the steps.</summary>
public sealed class StepProbe : Behaviour
{
    public Action<StepProbe>? Step;
    public int Steps;

    protected override void OnPhysicsStep()
    {
        Step?.Invoke(this);
        Steps++;
    }
}
