namespace FourLanes.Game.Economy;

/// <summary>
/// Records which reward a video is for; it asks for no video itself (a <see cref="GetPack"/>
/// beside it in the same offer does). Whatever it records, a finished video pays the same.
/// </summary>
public sealed class WatchVideo : MenuButton
{
    public WatchVideoButton type;
    /// <summary>The window to return to.</summary>
    public SceneObject? PreviousWindow;
    /// <summary>When a video button was last shown or touched.</summary>
    public static DateTime dataTime;

    static WatchVideo()
    {
        ProcessState.Register(() => dataTime = default);
    }

    public override void Init() => dataTime = Clock.Now;

    public override void OnTouch()
    {
        dataTime = Clock.Now;
        SWRVE_EventsManager.WatchVideo();
        var gui = GuiManager.instance;
        if (PreviousWindow != null && gui != null) gui.previousWindow = PreviousWindow;
        if (type == WatchVideoButton.CASH) SWRVE_EventsManager.WatchVideoSpecifed("Cash");
        var callBacks = CallBacks.instance;
        if (callBacks != null) callBacks.admobRewardType = RewardOf(type);
    }

    public static CallBacks.AdmobRewardType RewardOf(WatchVideoButton button) => button switch
    {
        WatchVideoButton.HEALTH => CallBacks.AdmobRewardType.HEALTH,
        WatchVideoButton.FUEL_UP => CallBacks.AdmobRewardType.FUEL_UP,
        WatchVideoButton.CASH => CallBacks.AdmobRewardType.CASH,
        WatchVideoButton.NITRO => CallBacks.AdmobRewardType.NITRO,
        _ => CallBacks.AdmobRewardType.SHIELD,
    };
}
