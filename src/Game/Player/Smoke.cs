/*
 * Checks the damage each frame and switches the smoke object only on a change, so HideSmoke lasts
 * only while damage is 0.7 or less.
 */
namespace FourLanes.Game.Player;

/// <summary>Shows smoke on a badly damaged car.</summary>
public sealed class Smoke : Behaviour
{
    public SceneObject? smoke;

    public void HideSmoke()
    {
        if (smoke != null) smoke.SetActive(false);
    }

    protected override void OnFrame()
    {
        if (smoke == null) return;
        var manager = PlayerManager.instance;
        bool show = manager != null && manager.damage > 0.7f;
        if (smoke.ActiveSelf != show) smoke.SetActive(show);
    }
}
