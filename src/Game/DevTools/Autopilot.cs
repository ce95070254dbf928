namespace FourLanes.Game.DevTools;

/// <summary>
/// A development driver: it reads the road ahead the way a player sees it and plays only with the
/// keys a player has (lanes, turbo, repair), so every rule of the game applies to it. It lives on
/// a kept object and drives every run it finds.
/// </summary>
public sealed class Autopilot : Behaviour
{
    /// <summary>Seconds of warning the driver wants before it reaches a vehicle in its lane.</summary>
    public float comfort = 2.4f;
    public float laneChangeGap = 0.3f;

    readonly RoadSight sight = new();
    readonly List<Key> held = new();
    float lastLaneChange = -10f;
    float lastDecision;
    float lastMenuPress;

    public static bool objectCreated;

    static Autopilot()
    {
        FourLanes.Engine.Hosting.ProcessState.Register(() => objectCreated = false);
    }

    /// <summary>Puts the driver in the game once; it survives scene loads.</summary>
    public static Autopilot Place()
    {
        var existing = SceneObject.FindFirst<Autopilot>();
        if (existing != null) return existing;
        var o = new SceneObject("Autopilot");
        SceneObject.KeepAcrossLoads(o);
        objectCreated = true;
        return o.AddComponent<Autopilot>();
    }

    protected override void OnLateFrame()
    {
        ReleaseKeys();
        if (LevelsManager.IsInMainMenu)
        {
            // Start a run the way a player does from the menu.
            if (Clock.RealTime - lastMenuPress > 1f)
            {
                lastMenuPress = Clock.RealTime;
                Press(Key.Enter);
            }
            return;
        }
        var manager = PlayerManager.instance;
        var car = manager?.carMovement;
        if (manager == null || car == null || !manager.IsAlive || manager.killed || !car.Enabled) return;
        if (Clock.TimeScale <= 0f) return;
        if (Clock.GameTime - lastDecision < 0.05f) return;
        lastDecision = Clock.GameTime;

        var position = manager.player!.Transform.Position;
        sight.Look(position, manager.Speed * car.turbo);
        Drive(manager, car);
    }

    void Drive(PlayerManager manager, CarMovement car)
    {
        int lane = Math.Clamp(car.track, 0, RoadSight.Lanes - 1);
        if (car.track != lane)
        {
            Press(car.track < 0 ? Key.Right : Key.Left);
            return;
        }

        int best = lane;
        float bestScore = Score(lane, lane);
        for (int d = -1; d <= 1; d += 2)
        {
            int other = lane + d;
            if (other < 0 || other >= RoadSight.Lanes || sight.SideBlocked[other]) continue;
            float score = Score(other, lane);
            if (score > bestScore + 0.25f)
            {
                best = other;
                bestScore = score;
            }
        }
        if (best != lane && Clock.GameTime - lastLaneChange > laneChangeGap)
        {
            Press(best < lane ? Key.Left : Key.Right);
            lastLaneChange = Clock.GameTime;
        }

        float ahead = sight.TimeToReach[lane];
        if (car.turbo > 1f && ahead < comfort * 1.5f) Press(Key.Down);
        else if (car.turbo <= 1f && ahead > comfort * 3f && manager.Nitro.getNitro() > 15f) Press(Key.Up);

        if (manager.damage > 0.55f && GameSettings.health > 0) Press(Key.H);
    }

    /// <summary>How good a lane looks: seconds to the next vehicle, capped, a little less for oncoming lanes.</summary>
    float Score(int candidate, int current)
    {
        float t = MathF.Min(sight.TimeToReach[candidate], 8f);
        if (candidate <= 1) t -= 0.4f;
        if (candidate == current) t += 0.2f;
        return t;
    }

    void Press(Key key)
    {
        FourLanes.Engine.Hosting.Runtime.Current.Input.SetKey(key, true);
        held.Add(key);
    }

    void ReleaseKeys()
    {
        var input = FourLanes.Engine.Hosting.Runtime.Current.Input;
        for (int i = 0; i < held.Count; i++) input.SetKey(held[i], false);
        held.Clear();
    }
}
