namespace FourLanes.Game.Events;

/// <summary>
/// A widget that refreshes itself on its hub id. It listens only while enabled and refreshes at
/// once when enabled, so a hidden widget catches up when it is shown again.
/// </summary>
public class Menu_Event_Listener : Behaviour
{
    public int id;

    protected override void OnEnabled()
    {
        _Menu_LeveL_EventDispatcher.UpdateHandler += OnUpdateListener;
        OnUpdate();
    }

    protected override void OnDisabled()
    {
        _Menu_LeveL_EventDispatcher.UpdateHandler -= OnUpdateListener;
    }

    public void OnUpdateListener(int _id)
    {
        if (_id == id) OnUpdate();
    }

    /// <summary>Re-reads the value from its source.</summary>
    public virtual void OnUpdate() { }
}
