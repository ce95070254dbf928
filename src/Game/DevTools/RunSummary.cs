/*
 * Sums up a play session by polling game state once a frame. Place finds the summary already in
 * the scene or makes one that outlives scene loads, with its starting cash and analytics counter
 * set. From then on OnLateFrame compares fuel, kills, save-mes and car position with the values
 * kept from the frame before, and adds the differences to the public totals. Report can be called
 * at any time; it formats those totals and changes nothing.
 */
using System.Globalization;
using System.Text;

namespace FourLanes.Game.DevTools;

/// <summary>
/// Watches the runs of a session and sums them up: distance, speed, score, cash, crashes, fuel,
/// the traffic modes met and the career levels won.
/// </summary>
public sealed class RunSummary : Behaviour
{
    public float Distance;
    public float TopSpeedKmh;
    public int BestScore;
    public int Crashes;
    public int SaveMesUsed;
    public float FuelUsed;
    public int CashAtStart;
    public float GameSeconds;
    /// <summary>Crashes by what caused them, indexed by <see cref="CrashCause"/>.</summary>
    public readonly int[] CrashesByCause = new int[CrashCauses];
    /// <summary>Times the tank ran dry.</summary>
    public int OutOfFuel;

    /// <summary>
    /// Sizes the per-cause array from the value of Chest, so a cause numbered above Chest would
    /// index past its end.
    /// </summary>
    const int CrashCauses = (int)CrashCause.Chest + 1;
    [NonSerialized] public CountingAnalytics? Analytics;
    /// <summary>The traffic modes that came into force, in order of first appearance.</summary>
    [NonSerialized] public readonly List<GenerationMode> TrafficModes = new();

    [NonSerialized] SceneObject? lastCar;
    float lastZ;
    /// <summary>
    /// Negative means no reading yet, so the first frame counts neither fuel used nor an empty
    /// tank.
    /// </summary>
    float lastGas = -1f;
    bool wasKilled;
    PlayerManager? lastManager;
    int lastSaveMes;

    public static RunSummary Place()
    {
        var existing = SceneObject.FindFirst<RunSummary>();
        if (existing != null) return existing;
        // Created inactive, so the starting cash and analytics are in place before the object is
        // switched on.
        var o = SceneObject.CreateInactive("RunSummary");
        SceneObject.KeepAcrossLoads(o);
        var summary = o.AddComponent<RunSummary>();
        summary.CashAtStart = GameSettings.Cash;
        summary.Analytics = CountingAnalytics.Install();
        o.SetActive(true);
        return summary;
    }

    protected override void OnLateFrame()
    {
        GameSeconds += Clock.FrameTime;
        float gas = GameSettings.gas;
        // Only drops count: 0.80 to 0.75 adds 0.05, while a refill adds nothing.
        if (lastGas >= 0f && gas < lastGas) FuelUsed += lastGas - gas;
        // Counts the step from above zero to empty, so a tank that stays empty counts once.
        if (lastGas > 0f && gas <= 0f) OutOfFuel++;
        lastGas = gas;

        var mobs = MobManager.instance;
        if (mobs != null && !TrafficModes.Contains(mobs.currentGenerationMode)) TrafficModes.Add(mobs.currentGenerationMode);

        var manager = PlayerManager.instance;
        // Time, fuel and traffic modes are already counted by here, even with no player.
        if (manager == null) return;
        // A new manager starts with no save-mes counted and no kill seen.
        if (!ReferenceEquals(manager, lastManager))
        {
            lastManager = manager;
            lastSaveMes = 0;
            wasKilled = false;
        }
        // Counts a crash on the frame killed turns true, not on each frame it stays so.
        if (manager.killed && !wasKilled)
        {
            Crashes++;
            CrashesByCause[(int)manager.lastHitCause]++;
        }
        wasKilled = manager.killed;
        if (manager.number_of_saveMeUsed > lastSaveMes)
        {
            SaveMesUsed += manager.number_of_saveMeUsed - lastSaveMes;
            lastSaveMes = manager.number_of_saveMeUsed;
        }
        TopSpeedKmh = MathF.Max(TopSpeedKmh, manager.Speed * 2.5f);
        BestScore = Math.Max(BestScore, PlayerManager.Score.value);

        var car = manager.player;
        if (car == null) return;
        float z = car.Transform.Position.Z;
        // A replaced car only sets a new starting point, so the jump between two cars adds no
        // distance.
        if (ReferenceEquals(car, lastCar) && z > lastZ) Distance += z - lastZ;
        lastCar = car;
        lastZ = z;
    }

    string Cause(CrashCause cause) => CrashesByCause[(int)cause].ToString(CultureInfo.InvariantCulture);

    /// <summary>The summary as text, one value a line.</summary>
    public string Report()
    {
        var c = CultureInfo.InvariantCulture;
        var s = new StringBuilder();
        s.AppendLine("game seconds played: " + GameSeconds.ToString("F1", c));
        s.AppendLine("distance: " + Distance.ToString("F0", c));
        s.AppendLine("top speed: " + TopSpeedKmh.ToString("F0", c) + " km/h");
        s.AppendLine("score: " + BestScore.ToString(c));
        // The change in balance since Place, so spending lowers it: 500 then 800 prints 300.
        s.AppendLine("cash earned: " + (GameSettings.Cash - CashAtStart).ToString(c));
        s.AppendLine("crashes: " + Crashes.ToString(c));
        s.AppendLine("save-mes used: " + SaveMesUsed.ToString(c));
        s.AppendLine("fuel used: " + FuelUsed.ToString("F3", c) + " tanks");
        s.AppendLine("traffic modes: " + string.Join(", ", TrafficModes));
        s.AppendLine("levels won: " + (CareerWins.Numbers.Count == 0 ? "none" : string.Join(", ", CareerWins.Numbers)));
        s.AppendLine("crashes by cause: rear " + Cause(CrashCause.Rear) + ", side " + Cause(CrashCause.Side) + ", head-on " + Cause(CrashCause.HeadOn)
            + ", missile " + Cause(CrashCause.Missile) + ", chest " + Cause(CrashCause.Chest) + ", other " + Cause(CrashCause.None));
        s.AppendLine("out of fuel: " + OutOfFuel.ToString(c));
        s.AppendLine("analytics events:");
        if (Analytics == null || Analytics.Counts.Count == 0) s.AppendLine("  (none)");
        else foreach (var (name, count) in Analytics.Counts) s.AppendLine("  " + name + ": " + count.ToString(c));
        return s.ToString();
    }
}
