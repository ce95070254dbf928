using FourLanes.Engine.Hosting;

namespace FourLanes.Game.State;

/// <summary>
/// Developer switches. The first one created survives scene loads and sets the analytics switch;
/// any later copy removes itself at creation.
/// </summary>
public class DebugManager : SingletonBehaviour<DebugManager>
{
    public static bool objectCreated;

    /// <summary>Analytics sends nothing while this is off.</summary>
    public static bool SWRVE_ON = true;

    /// <summary>
    /// Asked for at start (the program's --debug): the kept switches come up in debug mode, and
    /// every scene places them, so the developer aids show wherever the game starts.
    /// </summary>
    public static bool startInDebugMode;

    /// <summary>Whether the kept switches are in debug mode; off when there are none.</summary>
    public static bool IsDebugMode => instance?.debug_mode ?? false;

    public List<DefineAndBoolPair> defines = new();
    public int numberOfDefines;
    public bool debug_mode;
    public bool shop_debug;
    public bool adColony_debug;
    public bool adColony_debugZone;
    public bool adColonyAdsState;
    public bool gpgDebug;
    public bool gasDebug;
    public bool sending_to_swrve_revenueInfo = true;
    public bool _SWRVE_ON = true;

    static DebugManager()
    {
        ProcessState.Register(() =>
        {
            objectCreated = false;
            SWRVE_ON = true;
            startInDebugMode = false;
        });
    }

    protected override void OnCreated()
    {
        if (!KeepAlive.Claim(ref objectCreated, SceneObject)) return;
        // The switch can only be turned off here: a command line that turned it off stays obeyed.
        SWRVE_ON = SWRVE_ON && _SWRVE_ON;
        if (startInDebugMode) debug_mode = true;
    }
}
