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

    /// <summary>Puts the driver in the game once; it survives scene loads.</summary>
    public static Autopilot Place()
    {
        var existing = SceneObject.FindFirst<Autopilot>();
        if (existing != null) return existing;
        var o = new SceneObject("Autopilot");
        SceneObject.KeepAcrossLoads(o);
        return o.AddComponent<Autopilot>();
    }

    protected override void OnLateFrame()
    {
        ReleaseKeys();
        if (LevelsManager.IsInMainMenu || SceneLoader.Active.Name == LevelsManager.StartSceneName)
        {
            // Past the start screen and into a run the way a player does: Enter.
            if (Clock.RealTime - lastMenuPress > 1f)
            {
                lastMenuPress = Clock.RealTime;
                Press(Key.Enter);
            }
            return;
        }
        ReleaseFinger();
        if (HandleWindow()) return;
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
            // Pushed onto the verge: back onto the road once nothing is beside the car there (a
            // police car riding alongside would only shove it back and hurt it).
            if (!sight.SideBlocked[lane]) Press(car.track < 0 ? Key.Right : Key.Left);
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

        // In a pursuit every drop of nitro goes on the turbo: the police fall back while it burns.
        float ahead = sight.TimeToReach[lane];
        float enough = Chased ? 0.5f : 15f;
        if (car.turbo > 1f && ahead < comfort * 1.5f) Press(Key.Down);
        else if (car.turbo <= 1f && ahead > comfort * 3f && manager.Nitro.getNitro() > enough) Press(Key.Up);

        if (manager.damage > 0.55f && GameSettings.health > 0) Press(Key.H);
    }

    /// <summary>How good a lane looks: seconds to the next vehicle, capped, a little less for oncoming lanes.</summary>
    float Score(int candidate, int current)
    {
        float t = MathF.Min(sight.TimeToReach[candidate], 8f);
        if (candidate <= 1) t -= 0.4f;
        if (candidate == current) t += 0.2f;
        // A chased driver goes for the boost chests, for the turbo.
        if (Chased && sight.BoostAhead[candidate] < 70f) t += 1f;
        return t;
    }

    static bool Chased => MobManager.instance?.currentGenerationMode is GenerationMode.Pursuit or GenerationMode.ThiefTruck;

    /// <summary>The buttons a driver reaches for in a window, most wanted first (by the button's name).</summary>
    static readonly string[] windowChoices = { "Repair", "FILL", "CONTINUE", "OK", "BACK", "LATER", "EXIT" };

    readonly List<Touchable> buttons = new();
    string openWindow = "";
    float windowSince;
    bool fingerDown;
    Vector2 tapAt;

    /// <summary>True while a window is open: after a moment to read it, taps the button a player would.</summary>
    bool HandleWindow()
    {
        var gui = GuiManager.instance;
        var panel = gui?.currentPanel;
        if (gui == null || panel == null || !panel.ActiveInHierarchy)
        {
            openWindow = "";
            return false;
        }
        if (panel.Name != openWindow)
        {
            openWindow = panel.Name;
            windowSince = Clock.RealTime;
        }
        if (Clock.RealTime - windowSince < 1f || quitting) return true;
        var button = Choose(panel);
        if (button != null)
        {
            Tap(button.Transform.Position);
            windowSince = Clock.RealTime;
        }
        return true;
    }

    Touchable? Choose(SceneObject panel)
    {
        foreach (var choice in windowChoices)
        {
            var button = FindButton(panel, choice);
            if (button != null) return button;
        }
        return null;
    }

    /// <summary>The first unlocked button of the panel whose name starts with <paramref name="prefix"/>.</summary>
    Touchable? FindButton(SceneObject panel, string prefix)
    {
        buttons.Clear();
        panel.GetComponentsInChildren(buttons);
        foreach (var b in buttons)
            if (!b.Locked && b.Name.StartsWith(prefix, StringComparison.Ordinal)) return b;
        return null;
    }

    bool quitting;

    /// <summary>Leaves the run the way a player does: pause, then the pause window's exit button.</summary>
    public void ExitRun() => StartRoutine(ExitRoutine());

    System.Collections.IEnumerator ExitRoutine()
    {
        // A crash in the same instant opens the save-me window instead of the pause: let the
        // driver deal with it as usual and try again, until the run is left.
        for (int attempt = 0; attempt < 10 && !LevelsManager.IsInMainMenu; attempt++)
        {
            quitting = true;
            Press(Key.Escape);
            for (int i = 0; i < 240 && GuiManager.instance?.currentPanel?.Name != "PauseMenu"; i++) yield return null;
            var panel = GuiManager.instance?.currentPanel;
            var exit = panel == null || panel.Name != "PauseMenu" ? null : FindButton(panel, "EXIT");
            quitting = false;
            if (exit != null)
            {
                Tap(exit.Transform.Position);
                yield break;
            }
            for (int i = 0; i < 600 && !(PlayerManager.instance?.IsAlive == true && GuiManager.instance?.currentPanel == null); i++) yield return null;
        }
    }

    /// <summary>A touch on a world point of the HUD, as a finger would make it.</summary>
    void Tap(Vector3 hudPoint)
    {
        var cameras = Camera.AllActive;
        for (int i = cameras.Count - 1; i >= 0; i--)
        {
            var camera = cameras[i];
            if ((camera.CullingMask & GameLayers.HudMask) == 0 || camera.Projection != Projection.Orthographic) continue;
            var pixel = camera.WorldToScreenPoint(hudPoint);
            tapAt = new Vector2(pixel.X, pixel.Y);
            FourLanes.Engine.Hosting.Runtime.Current.Input.SetFinger(0, true, tapAt);
            fingerDown = true;
            return;
        }
    }

    void ReleaseFinger()
    {
        if (!fingerDown) return;
        // Lift where it pressed, so the tap is not read as a swipe.
        FourLanes.Engine.Hosting.Runtime.Current.Input.SetFinger(0, false, tapAt);
        fingerDown = false;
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
