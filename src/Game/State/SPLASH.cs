using System.Collections;
using FourLanes.Engine.Hosting;

namespace FourLanes.Game.State;

/// <summary>
/// The long start screen: three texts in turn, a light circling the title, and the main menu
/// loading behind them, let in once the last text is up (24 seconds at the earliest).
/// </summary>
public sealed class SPLASH : Behaviour
{
    [NonSerialized] SceneLoadOperation? loadOp;
    public static float progress;

    public Light? light;
    public SceneObject? first_text;
    public SceneObject? second_text;
    public SceneObject? loading_text;

    /// <summary>The splash clock: one unit is six seconds; -1 until the first frame.</summary>
    [NonSerialized] float time = -1f;

    static SPLASH()
    {
        ProcessState.Register(() => progress = 0f);
    }

    public float SplashTime => time;

    /// <summary>Whether the menu has been allowed in.</summary>
    public bool MenuAllowed => loadOp is { AllowActivation: true };

    protected override void OnCreated() => Device.KeepScreenOn(true);

    protected override void OnFirstFrame()
    {
        time = 0f;
        Show(first_text, true);
        Show(second_text, false);
        Show(loading_text, false);
        Clock.TimeScale = 1f;
        StartRoutine(nameof(StartSync));
    }

    IEnumerator StartSync()
    {
        yield return Wait.Seconds(1f);
        loadOp = SceneLoader.LoadInBackground(LevelsManager.MainMenuName);
        if (loadOp != null) loadOp.AllowActivation = false;
    }

    protected override void OnFrame()
    {
        time += Clock.FrameTime / 6f;
        if (time < 6f)
        {
            Show(first_text, time < 2f);
            Show(second_text, time >= 2f && time < 4f);
            Show(loading_text, time >= 4f);
        }
        if (light != null) light.Transform.Position = LightAt(time);
        if (time > 4f && loadOp != null && !loadOp.IsDone)
        {
            progress = loadOp.Progress;
            if (progress >= 0.9f) loadOp.AllowActivation = true;
        }
    }

    /// <summary>Where the light is at splash time <paramref name="t"/>: a circle of 15 round the title.</summary>
    public static Vector3 LightAt(float t) =>
        new(-15f * MathF.Sin(3.14f * t), 14f, 15f * MathF.Cos(3.14f * t) - 15f);

    static void Show(SceneObject? o, bool show)
    {
        if (o != null && o.ActiveSelf != show) o.SetActive(show);
    }
}
