using System.Globalization;

namespace FourLanes.Game.DevTools;

/// <summary>In debug mode, logs the draw order of its object's material on the first frame.</summary>
public sealed class debugMaterialPrority : Behaviour
{
    protected override void OnFirstFrame()
    {
        if (DebugManager.IsDebugMode) Log.Debug("render queue " + RenderQueues.Of(this).ToString(CultureInfo.InvariantCulture));
    }
}
