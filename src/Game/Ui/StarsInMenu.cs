using System.Collections;

namespace FourLanes.Game.Ui;

/// <summary>
/// A row of stars in the menus: each star is a quad whose texture holds an empty star on its left
/// half and a full one on its right. Turning a count on pops the stars in one after another.
/// </summary>
public sealed class StarsInMenu : Behaviour
{
    public SceneObject[] stars = Array.Empty<SceneObject>();
    public Vector3 orgianScale = Vector3.One;
    public bool selfEnable = true;
    /// <summary>Show the best star count instead of the last run's.</summary>
    public bool bestResult;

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
            var star = stars[i];
            if (star == null) continue;
            if (star.GetComponent<MeshRenderer>()?.Material is { } m)
            {
                m.TextureOffset = Vector2.Zero;
                m.TextureScale = new Vector2(0.5f, 1f);
            }
            star.Transform.LocalScale = Vector3.One;
        }
    }

    public void TurnOn(int starCount)
    {
        Restart();
        for (int n = 0; n < starCount && n < stars.Length; n++) TurnOnStar(n);
    }

    public void TurnOnStar(int number)
    {
        if (!SceneObject.ActiveInHierarchy || number < 0 || number >= stars.Length) return;
        StartRoutine(Resize(number));
    }

    IEnumerator Resize(int n)
    {
        yield return Wait.Seconds(n / 5f + 0.05f);
        var star = stars[n];
        if (star == null) yield break;
        if (star.GetComponent<MeshRenderer>()?.Material is { } m) m.TextureOffset = new Vector2(0.5f, 0f);
        star.Transform.LocalScale = Vector3.One * 2f;
        float t = 0f;
        while (t <= 2f)
        {
            yield return null;
            t += Clock.FrameTime;
            star.Transform.LocalScale = Vector3.One * Mathx.Lerp(2f, 1.2f, t);
        }
    }
}
