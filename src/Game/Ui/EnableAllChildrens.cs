namespace FourLanes.Game.Ui;

/// <summary>Activates every child of its object each time it is enabled.</summary>
public sealed class EnableAllChildrens : Behaviour
{
    protected override void OnEnabled()
    {
        var t = Transform;
        for (int i = 0; i < t.ChildCount; i++) t.GetChild(i).SceneObject.SetActive(true);
    }
}
