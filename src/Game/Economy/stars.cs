/*
 * Builds the star row from two templates, replacing the whole row on each UpdateStars call. Code
 * that changes On must call it again for the change to show.
 */
namespace FourLanes.Game.Economy;

/// <summary>A row of five stars, one lit per ability level reached (level 0 lights the first).</summary>
public sealed class stars : Behaviour
{
    public const int Count = 5;

    public SceneObject? starOnPrefab;
    public SceneObject? starOffPrefab;
    public float distance = 0.05f;
    public int On = 1;
    public SceneObject?[] stars_objects = new SceneObject?[Count];

    protected override void OnFirstFrame()
    {
        // Runs backwards because destroying a child shifts the indexes after it.
        for (int i = Transform.ChildCount - 1; i >= 0; i--)
            SceneObject.DestroyNow(Transform.GetChild(i).SceneObject);
        UpdateStars();
    }

    public void UpdateStars()
    {
        for (int i = 0; i < Count; i++)
        {
            // The old star goes first, or repeated updates would stack copies.
            if (stars_objects[i] != null) SceneObject.DestroyNow(stars_objects[i]);
            stars_objects[i] = null;
            // On is a zero-based level: 1 lights two stars, and 4 or more lights all five.
            var template = i < On + 1 ? starOnPrefab : starOffPrefab;
            if (template == null) continue;
            var star = SceneObject.Instantiate(template, Transform);
            // Stars run towards negative X; at spacing 0.05, index 3 sits at -0.15.
            star.Transform.LocalPosition = -Vector3.UnitX * (distance * i);
            star.Transform.LocalRotation = Quaternion.Identity;
            star.Transform.LocalScale = Vector3.One;
            star.SetActive(true);
            stars_objects[i] = star;
        }
    }
}
