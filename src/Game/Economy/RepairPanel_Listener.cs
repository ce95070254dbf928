namespace FourLanes.Game.Economy;

/// <summary>
/// One of the save-me window's two faces: with <see cref="Show"/> set it is visible exactly when
/// the health packs cover the save-me's price (never in a career level, which has no respawn),
/// otherwise exactly when they do not.
/// </summary>
public sealed class RepairPanel_Listener : Hard_Menu_Event_Listener
{
    public bool Show = true;
    public bool SaveMe;

    protected override void OnCreated() => id = (int)MenuLeveLEventHandlerType.HEALTH;

    public override void OnUpdate()
    {
        bool canRepair = Keys.keysCount >= Keys.Needed() && LevelsManager.currentLevel?.type != Level.LevelType.career;
        bool visible = canRepair == Show;
        if (SceneObject.ActiveSelf != visible) SceneObject.SetActive(visible);
    }
}
