using FourLanes.Engine.Storage;

namespace FourLanes.Desktop.Platform;

/// <summary>
/// The window's last windowed size, position and full-screen state, kept in the save so the next
/// start opens the window as the player left it. Values out of range (a hand-edited or damaged
/// save) are ignored and the defaults stand.
/// </summary>
public sealed record WindowPlacement(int Width, int Height, int? X, int? Y, bool Fullscreen)
{
    public const string WidthKey = "window_width", HeightKey = "window_height";
    public const string XKey = "window_x", YKey = "window_y", FullscreenKey = "window_fullscreen";

    /// <summary>What was kept, or null when nothing usable was.</summary>
    public static WindowPlacement? Load(IPreferenceStore store)
    {
        if (!store.HasKey(WidthKey) || !store.HasKey(HeightKey)) return null;
        int width = store.GetInt(WidthKey), height = store.GetInt(HeightKey);
        if (!SideFits(width) || !SideFits(height)) return null;
        int? x = null, y = null;
        if (store.HasKey(XKey) && store.HasKey(YKey))
        {
            int sx = store.GetInt(XKey), sy = store.GetInt(YKey);
            // Far off any screen is a damaged value, not a place.
            if (Math.Abs(sx) <= 100_000 && Math.Abs(sy) <= 100_000) { x = sx; y = sy; }
        }
        return new WindowPlacement(width, height, x, y, store.GetInt(FullscreenKey) == 1);
    }

    public void Save(IPreferenceStore store)
    {
        using (store.BeginBatch())
        {
            store.SetInt(WidthKey, Width);
            store.SetInt(HeightKey, Height);
            if (X is int x && Y is int y)
            {
                store.SetInt(XKey, x);
                store.SetInt(YKey, y);
            }
            store.SetInt(FullscreenKey, Fullscreen ? 1 : 0);
            store.Save();
        }
    }

    /// <summary>
    /// How the window opens: <c>--window</c> wins over what was kept (and opens windowed unless
    /// <c>--fullscreen</c> asks too); otherwise the kept placement, else the default size.
    /// </summary>
    public static WindowPlacement Choose(WindowPlacement? kept, int width, int height, bool sizeGiven, bool fullscreen)
    {
        if (sizeGiven || kept == null) return new WindowPlacement(width, height, null, null, fullscreen);
        return kept with { Fullscreen = kept.Fullscreen || fullscreen };
    }

    static bool SideFits(int side) => side >= ProgramOptions.MinWindowSide && side <= ProgramOptions.MaxWindowSide;
}
