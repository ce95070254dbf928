namespace FourLanes.Game.Economy;

/// <summary>A developer aid: adds gold at a tap. Only in debug mode.</summary>
public sealed class TestAddCash : MenuButton
{
    public int val = 10000;
    public SceneObject? Parent;

    protected override void OnCreated()
    {
        if (!(DebugManager.instance?.debug_mode ?? false)) SceneObject.Destroy(SceneObject);
    }

    public override void OnTouch()
    {
        GameSettings.Cash += val;
        GameSettings.saveScore();
    }
}
