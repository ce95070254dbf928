/*
 * Turns trigger callbacks into two flags. An exit clears only IsSomething, so IsPlayer keeps its
 * last answer and means something only while IsSomething is true.
 */
using FourLanes.Engine.Objects;
using FourLanes.Engine.Physics;

namespace FourLanes.Bench;

/// <summary>A police sensor noting what is ahead of it.</summary>
public sealed class BenchSensor : Behaviour
{
    public bool IsSomething;
    public bool IsPlayer;

    protected override void OnTriggerStay(Collider other)
    {
        if (other.CompareTag("Sensor")) return;
        IsSomething = true;
        IsPlayer = other.SceneObject.Layer == 8;
    }

    protected override void OnTriggerExit(Collider other) => IsSomething = false;
}
