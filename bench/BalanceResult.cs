namespace FourLanes.Bench;

/// <summary>What one autopilot run of a level gave, as the child prints it (one JSON line).</summary>
public sealed class BalanceResult
{
    public string Level { get; set; } = "";
    public int Seed { get; set; }
    /// <summary>Game seconds from the start until the run ended (crash not repaired, level lost or won), or the whole time asked.</summary>
    public double Survived { get; set; }
    /// <summary>The run was still going when the time was up.</summary>
    public bool Alive { get; set; }
    public bool Won { get; set; }
    public int Gold { get; set; }
    public double Minutes { get; set; }
    public double FuelTanks { get; set; }
    public int OutOfFuel { get; set; }
    public int Crashes { get; set; }
    public int SaveMes { get; set; }
    /// <summary>Crashes by cause: rear, side, head-on, missile, chest, other.</summary>
    public int[] CrashCauses { get; set; } = new int[6];
    /// <summary>Traffic encounters that came into force, by generation mode name.</summary>
    public Dictionary<string, int> Encounters { get; set; } = new();
    /// <summary>A hundred evenly spaced quantiles of the run's headless frame times, milliseconds.</summary>
    public double[] FrameMs { get; set; } = Array.Empty<double>();
}
