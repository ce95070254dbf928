using FourLanes.Engine.Storage;

namespace FourLanes.Engine.Hosting;

public sealed class HeadlessOptions
{
    /// <summary>Frames per second of the virtual clock.</summary>
    public int FrameRate { get; init; } = 60;

    /// <summary>The data folder (preference file, logs). Null: a fresh temporary folder, deleted on dispose.</summary>
    public string? DataDirectory { get; init; }

    public int Seed { get; init; } = 1;

    public int ScreenWidth { get; init; } = 1280;
    public int ScreenHeight { get; init; } = 720;

    /// <summary>Opens the preference store in a data folder. Null: <see cref="SqlitePreferenceStore.OpenInFolder"/>.</summary>
    public Func<string, IPreferenceStore>? OpenStore { get; init; }

    /// <summary>Run every process-wide reset action first, as a fresh process would start.</summary>
    public bool ResetProcessState { get; init; } = true;
}
