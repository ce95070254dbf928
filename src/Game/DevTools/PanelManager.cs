using System.Globalization;

namespace FourLanes.Game.DevTools;

/// <summary>In debug mode, logs a random panel number from 2 to 4 on the first frame.</summary>
public sealed class PanelManager : Behaviour
{
    protected override void OnFirstFrame()
    {
        if (DebugManager.IsDebugMode) Log.Debug("panel " + LooksDice.Range(2, 5).ToString(CultureInfo.InvariantCulture));
    }
}
