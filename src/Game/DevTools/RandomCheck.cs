using System.Globalization;

namespace FourLanes.Game.DevTools;

/// <summary>In debug mode, logs a random number from 0 to 39 on the first frame: a look at the random numbers the looks draw.</summary>
public sealed class RandomCheck : Behaviour
{
    protected override void OnFirstFrame()
    {
        if (DebugManager.IsDebugMode) Log.Debug("random check " + LooksDice.Range(0, 40).ToString(CultureInfo.InvariantCulture));
    }
}
