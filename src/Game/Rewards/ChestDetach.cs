using System.Collections;

namespace FourLanes.Game.Rewards;

/// <summary>
/// A hanging crane chest or drum letting go: once its short delay has passed and the road is clear
/// of traffic, a crate tumbles as it falls and a drum is rolled towards the middle of the road.
/// Each chest keeps one and runs it again whenever it falls, as pooled chests fall many times a run.
/// </summary>
public sealed class ChestDetach : IEnumerator
{
    enum Phase { Start, Holding, Tumbling, Done }

    readonly ChestBehaviour chest;
    Phase phase;
    float start;
    Vector3 spin;

    public ChestDetach(ChestBehaviour chest) => this.chest = chest;

    /// <summary>Every wait is for the next physics step.</summary>
    public object Current => Wait.PhysicsStep;

    public void Reset() => phase = Phase.Start;

    public bool MoveNext()
    {
        switch (phase)
        {
            case Phase.Start:
                start = Clock.GameTime;
                spin = Dice.OnUnitSphere;
                phase = Phase.Holding;
                return Hold();
            case Phase.Holding:
                return Hold();
            case Phase.Tumbling:
                return Tumble();
            default:
                return false;
        }
    }

    bool Hold()
    {
        float delay = chest.chestType == ChestType.drum ? 0f : 0.5f;
        if (Clock.GameTime - start < delay || (MobManager.instance?.mobCount ?? 0) > 0) return true;
        phase = Phase.Done;
        var rb = chest.Body;
        if (rb == null) return false;
        rb.Constraints = BodyConstraints.None;
        rb.UseGravity = true;
        rb.WakeUp();
        if (chest.chestType == ChestType.damage_crane)
        {
            phase = Phase.Tumbling;
            return Tumble();
        }
        if (chest.chestType == ChestType.drum)
        {
            float side = chest.Transform.Position.X > 0f ? -1f : 1f;
            rb.AddForce(Vector3.UnitX * (500f * side), ForceMode.Acceleration);
        }
        return false;
    }

    bool Tumble()
    {
        if (Clock.GameTime - start >= 1.8f)
        {
            phase = Phase.Done;
            return false;
        }
        chest.Body!.AddTorque(spin * 1.25f, ForceMode.Acceleration);
        return true;
    }
}
