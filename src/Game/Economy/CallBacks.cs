namespace FourLanes.Game.Economy;

/// <summary>Remembers which reward the video asked for last. The first one lives for the process; a later copy removes its own object at creation.</summary>
public sealed class CallBacks : Behaviour
{
    public enum AdmobRewardType
    {
        HEALTH = 0,
        FUEL_UP = 1,
        CASH = 2,
        NITRO = 3,
        SHIELD = 4,
    }

    public static CallBacks? instance { get; private set; }

    public AdmobRewardType admobRewardType;

    static CallBacks()
    {
        ProcessState.Register(() => instance = null);
    }

    protected override void OnCreated()
    {
        if (instance != null && instance != this)
        {
            SceneObject.Destroy(SceneObject);
            return;
        }
        instance = this;
        SceneObject.KeepAcrossLoads(SceneObject);
    }

    protected override void OnDestroyed()
    {
        if (instance == this) instance = null;
    }
}
