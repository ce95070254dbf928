using FourLanes.Engine.Hosting;

namespace FourLanes.Game.Platform;

/// <summary>What the game asks about the machine it runs on.</summary>
public static class SystemInfo
{
    static int? memoryOverride;

    static SystemInfo()
    {
        ProcessState.Register(() => memoryOverride = null);
    }

    /// <summary>The machine's memory in MB; settable so a run can behave as on a smaller device.</summary>
    public static int systemMemorySize
    {
        get => memoryOverride ?? (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024));
        set => memoryOverride = value;
    }
}
