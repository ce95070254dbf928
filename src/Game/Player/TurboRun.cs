using System.Collections;

namespace FourLanes.Game.Player;

/// <summary>
/// One run of the turbo as a routine the car keeps and restarts: the player fires the turbo many
/// times a run, and a fresh iterator each time was the last thing steady play allocated. It waits
/// a physics step when the turbo cannot start, else burns nitro a tenth of a second at a time
/// until the tank is empty.
/// </summary>
public sealed class TurboRun : IEnumerator
{
    static readonly Wait.GameSeconds tenthOfASecond = Wait.Seconds(0.1f);

    readonly CarMovement car;
    PlayerManager? manager;
    int step;
    object? current;

    public TurboRun(CarMovement car) => this.car = car;

    public object? Current => current;

    /// <summary>Back to its start; returns itself, to be passed to a routine start.</summary>
    public TurboRun Restart()
    {
        step = 0;
        current = null;
        manager = null;
        return this;
    }

    public void Reset() => Restart();

    public bool MoveNext()
    {
        switch (step)
        {
            case 0:
                if (!car.BeginTurboRun())
                {
                    step = 1;
                    current = Wait.PhysicsStep;
                    return true;
                }
                manager = PlayerManager.instance;
                return Burn();
            case 1:
                car.turboLocked = false;
                step = 3;
                return false;
            case 2:
                manager!.Nitro.burn(0.1f);
                return Burn();
            default:
                return false;
        }
    }

    bool Burn()
    {
        if (manager != null && !manager.Nitro.isEmpty)
        {
            step = 2;
            current = tenthOfASecond;
            return true;
        }
        car.FinishTurboRun();
        step = 3;
        return false;
    }
}
