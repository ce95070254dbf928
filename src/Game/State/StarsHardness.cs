/*
 * Static calls forward to the scene's instance and do nothing when there is none. SetUp should run
 * before TurnOnStar, because it sets orgianScale, from which the pop works out its sizes. Lighting
 * a star shifts its material's texture offset at once, then a per-frame routine shrinks the star
 * from an oversized start. resizeWosStopped and lastStar remember a pop in progress, so one cut
 * short can be replayed when the component is enabled again.
 */
using System.Collections;

namespace FourLanes.Game.State;

/// <summary>
/// The HUD's star row: six two-state stars that light, with a pop, as the run passes the speed
/// thresholds, and the gold multiplier label.
/// </summary>
public sealed class StarsHardness : SingletonBehaviour<StarsHardness>
{
    public SceneObject[] stars = Array.Empty<SceneObject>();
    public Vector3 orgianScale;
    public TextMesh? text;
    public bool resizeWosStopped;
    public int lastStar;
    public string prefix = "gold multiplier: x";

    const float RestingScale = 0.1176835f;
    /// <summary>
    /// A texture scale of 0.5 in X shows half the image's width; the offset then picks the half, 0
    /// for dark and 0.5 for lit.
    /// </summary>
    static readonly Vector2 HalfWidth = new(0.5f, 1f);
    static readonly Vector2 DarkHalf = Vector2.Zero;
    static readonly Vector2 LitHalf = new(0.5f, 0f);

    /// <summary>At a run's start: every star dark and at rest, the label refreshed.</summary>
    public static void SetUp() => instance?.SetUpRow();

    public static void TurnOnStar(int number) => instance?.Light(number);

    void SetUpRow()
    {
        StopAllRoutines();
        RefreshText();
        orgianScale = Vector3.One * RestingScale;
        foreach (var star in stars)
        {
            if (star == null) continue;
            var material = star.GetComponent<MeshRenderer>()?.Material;
            if (material != null)
            {
                material.TextureScale = HalfWidth;
                material.TextureOffset = DarkHalf;
            }
            star.Transform.LocalScale = orgianScale;
        }
    }

    void Light(int number)
    {
        RefreshText();
        // A number outside the row or an empty slot lights nothing, but the label has already been
        // refreshed by then.
        if (number < 0 || number >= stars.Length || stars[number] == null) return;
        var material = stars[number].GetComponent<MeshRenderer>()?.Material;
        if (material != null) material.TextureOffset = LitHalf;
        StartRoutine(Resize(number), "Resize");
    }

    /// <summary>Whether star <paramref name="n"/> shows its lit half.</summary>
    public bool IsLit(int n) =>
        n >= 0 && n < stars.Length && stars[n]?.GetComponent<MeshRenderer>()?.SharedMaterial?.TextureOffset == LitHalf;

    void RefreshText()
    {
        if (text != null) text.Text = prefix + PlayerManager.Score.ChestMultiplier;
    }

    IEnumerator Resize(int n)
    {
        resizeWosStopped = true;
        lastStar = n;
        float t = 0f;
        var star = stars[n].Transform;
        star.LocalScale = orgianScale * 10f;
        while (true)
        {
            yield return Wait.EndOfFrame;
            // A lit star settles near 1.3 times the resting scale, so it stays larger than a dark
            // one; at t = 0.5 it is 5.65 times.
            star.LocalScale = Vector3.Lerp(orgianScale * 10f, orgianScale * 1.3f, Mathx.Clamp01(t));
            t += Clock.FrameTime;
            if (t > 1f) break;
        }
        resizeWosStopped = false;
    }

    protected override void OnEnabled()
    {
        if (resizeWosStopped) Light(lastStar);
    }

    protected override void OnDestroyed() => StopAllRoutines();
}
