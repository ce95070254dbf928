namespace FourLanes.Game.Ui;

/// <summary>Keeps one child, chosen at random on the first frame and moved to the origin; the others are hidden.</summary>
public sealed class RandomList : Behaviour
{
    protected override void OnFirstFrame()
    {
        var t = Transform;
        int count = t.ChildCount;
        if (count == 0) return;
        int chosen = LooksDice.Range(0, count);
        for (int i = 0; i < count; i++)
        {
            var child = t.GetChild(i);
            if (i == chosen) child.LocalPosition = Vector3.Zero;
            else if (child.SceneObject.ActiveSelf) child.SceneObject.SetActive(false);
        }
    }
}
