namespace FourLanes.Game.Economy;

/// <summary>The fuel window's switch between the free refill button and the paid one, re-read on every refill notice.</summary>
public sealed class TankGas : Menu_Event_Listener
{
    public SceneObject? Free;
    public SceneObject? ForCash;

    bool free = true;

    protected override void OnCreated() => id = (int)MenuLeveLEventHandlerType.FILL_GAS;

    public override void OnUpdate()
    {
        free = GameSettings.freeGas;
        SetUp();
    }

    public void SetUp()
    {
        if (Free != null && Free.ActiveSelf != free) Free.SetActive(free);
        if (ForCash != null && ForCash.ActiveSelf == free) ForCash.SetActive(!free);
    }
}
