namespace FourLanes.Game.Economy;

/// <summary>Opens the gold or health store from a run's window; its back button returns to <see cref="previousMenu"/>.</summary>
public sealed class GoToStoreButtonInLevel : MenuButton
{
    public GoToStoreButtonInLevel_Type type;
    public SceneObject? previousMenu;

    public override void OnTouch()
    {
        if (type == GoToStoreButtonInLevel_Type.Gold) MorePacks.ShowMoreGold(previousMenu);
        else MorePacks.ShowMoreHealth(previousMenu);
    }
}
