namespace FourLanes.Game.Economy;

/// <summary>
/// One of the save-me window's faces. In an endless level, with <see cref="Show"/> set it is
/// visible exactly when the health packs cover the save-me's price, otherwise exactly when they do
/// not. A career level has no save-me: there only the face marked <see cref="Career"/> shows.
/// </summary>
public sealed class RepairPanel_Listener : Hard_Menu_Event_Listener
{
    public bool Show = true;
    public bool SaveMe;
    /// <summary>The face of a lost career level.</summary>
    public bool Career;

    protected override void OnCreated() => id = (int)MenuLeveLEventHandlerType.HEALTH;

    public override void OnUpdate()
    {
        bool career = LevelsManager.IsCareerLevel;
        bool visible = career || Career ? career == Career : (Keys.keysCount >= Keys.Needed()) == Show;
        if (SceneObject.ActiveSelf != visible) SceneObject.SetActive(visible);
    }
}
