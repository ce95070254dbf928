using System.Collections;

namespace FourLanes.Game.Ui;

/// <summary>
/// A row of star quads in the menu (each texture holds an empty star on its left half and a full
/// one on its right). Turning on n stars pops them in one after another, 0.2 s apart: each shows
/// its full half at twice its size and shrinks to 1.2.
/// </summary>
public sealed class StarsInMenu : Behaviour
{
    public SceneObject[] stars = Array.Empty<SceneObject>();
    public Vector3 orgianScale = Vector3.One;
    /// <summary>Light the row by itself when it is enabled.</summary>
    public bool selfEnable = true;
    /// <summary>Show the best star count instead of the last run's.</summary>
    public bool bestResult;

    public const float Spacing = 0.2f, FirstDelay = 0.05f, PopScale = 2f, RestScale = 1.2f, PopSeconds = 2f;

    static readonly Vector2 EmptyHalf = Vector2.Zero, FullHalf = new(0.5f, 0f), HalfScale = new(0.5f, 1f);

    protected override void OnCreated()
    {
        Restart();
        if (stars.Length > 0 && stars[0] != null) orgianScale = stars[0].Transform.LocalScale;
    }

    protected override void OnEnabled()
    {
        if (selfEnable) TurnOn(bestResult ? GameSettings.Stars_BestScore : GameSettings.lastStars);
    }

    public void Restart()
    {
        StopAllRoutines();
        for (int i = 0; i < stars.Length; i++)
        {
            if (stars[i] == null) continue;
            var material = Material(i);
            if (material != null)
            {
                material.TextureOffset = EmptyHalf;
                material.TextureScale = HalfScale;
            }
            stars[i].Transform.LocalScale = Vector3.One;
        }
    }

    public void TurnOn(int starCount)
    {
        Restart();
        int count = Math.Min(starCount, stars.Length);
        for (int n = 0; n < count; n++) TurnOnStar(n);
    }

    public void TurnOnStar(int number)
    {
        if (!SceneObject.ActiveInHierarchy || number < 0 || number >= stars.Length) return;
        StartRoutine(Resize(number), "Resize");
    }

    IEnumerator Resize(int n)
    {
        yield return Wait.Seconds(n * Spacing + FirstDelay);
        var star = stars[n];
        if (star == null) yield break;
        var material = Material(n);
        if (material != null) material.TextureOffset = FullHalf;
        star.Transform.LocalScale = Vector3.One * PopScale;
        float t = 0f;
        while (t <= PopSeconds)
        {
            yield return null;
            t += Clock.FrameTime;
            star.Transform.LocalScale = Vector3.One * Mathx.Lerp(PopScale, RestScale, t);
        }
    }

    Material? Material(int i) => stars[i].GetComponent<MeshRenderer>()?.Material;
}
