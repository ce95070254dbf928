namespace FourLanes.Desktop;

/// <summary>How the window host starts.</summary>
public sealed class WindowHostOptions
{
    public string DataDirectory { get; init; } = "";
    public int Seed { get; init; } = 1;
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;
    public string Title { get; init; } = "FourLanes";
    /// <summary>
    /// Frames a second the window draws; 0 draws as fast as it can, one game frame each (benchmarks).
    /// The game steps 60 times a second whatever the rate: at another rate drawing and stepping part.
    /// </summary>
    public int FrameRate { get; init; } = 60;
    /// <summary>Stop after this many frames; 0 runs until the window closes or the game quits.</summary>
    public long MaxFrames { get; init; }
    /// <summary>Write the last drawn frame here (a PNG) before closing.</summary>
    public string? ScreenshotPath { get; init; }
    public bool Resizable { get; init; } = true;
    /// <summary>The size was asked for (--window): it wins over the placement kept in the save.</summary>
    public bool SizeGiven { get; init; }
    public bool Fullscreen { get; init; }
    public bool VSync { get; init; }
    /// <summary>Keep the window's size, position and full-screen state in the save and restore them.</summary>
    public bool KeepPlacement { get; init; } = true;
    /// <summary>A recorded run to play back instead of the player's input (the window ignores the keys then, but for its own).</summary>
    public FourLanes.Engine.Replays.ReplayFile? Replay { get; init; }
    /// <summary>4x multisampling; smooth edges, at a cost on software renderers.</summary>
    public bool Antialias { get; init; } = true;
}
