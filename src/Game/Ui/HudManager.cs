namespace FourLanes.Game.Ui;

/// <summary>The in-level HUD widgets. The screen manager shows and hides them as a whole.</summary>
public sealed class HudManager : SingletonBehaviour<HudManager>
{
    public SceneObject? hud;

    public void HudSetActive(bool active)
    {
        if (hud != null && hud.ActiveSelf != active) hud.SetActive(active);
    }
}
