namespace FourLanes.Game.Social;

/// <summary>
/// Would show its object while the player has health packs; it never registers with the event
/// hub, so it is never refreshed.
/// </summary>
public sealed class RatingListener : Hard_Menu_Event_Listener
{
    public bool Show = true;

    protected override void OnCreated() => id = (int)MenuLeveLEventHandlerType.HEALTH;

    protected override void OnFirstFrame() { }

    public override void OnUpdate()
    {
        bool visible = (Keys.keysCount > 0) == Show;
        if (SceneObject.ActiveSelf != visible) SceneObject.SetActive(visible);
    }
}
