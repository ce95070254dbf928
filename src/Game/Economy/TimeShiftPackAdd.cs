namespace FourLanes.Game.Economy;

/// <summary>The effect of a time-shift purchase: one time shift, saved.</summary>
public sealed class TimeShiftPackAdd : Behaviour
{
    static readonly SceneInstance<TimeShiftPackAdd> _instance = new();
    public static TimeShiftPackAdd? instance => _instance.Value;

    protected override void OnCreated() => _instance.Set(this);

    protected override void OnDestroyed() => _instance.Clear(this);

    /// <summary>Gives the time shift, then hides the offer.</summary>
    public void addTimeShiftPack()
    {
        Give();
        Transform.Parent?.SceneObject.SetActive(false);
    }

    public static void Give()
    {
        GameSettings.time_shift = 1;
        GameSettings.Save();
    }
}
