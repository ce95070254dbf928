namespace FourLanes.Game.Events;

/// <summary>
/// A listener that registers on its first frame and stays registered until destroyed, so it keeps
/// hearing notices while disabled or hidden (a hidden panel can switch itself on).
/// </summary>
public class Hard_Menu_Event_Listener : Behaviour
{
    public int id;

    protected override void OnFirstFrame()
    {
        _Menu_LeveL_EventDispatcher.UpdateHandler += OnUpdateListener;
        OnUpdate();
    }

    protected override void OnDestroyed()
    {
        _Menu_LeveL_EventDispatcher.UpdateHandler -= OnUpdateListener;
    }

    public void OnUpdateListener(int _id)
    {
        if (_id == id) OnUpdate();
    }

    public virtual void OnUpdate() { }
}
