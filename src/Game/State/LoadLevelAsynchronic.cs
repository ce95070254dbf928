using System.Collections;

namespace FourLanes.Game.State;

/// <summary>The loading scene's loader: loads the current level's scene in the background and lets it in at 0.9.</summary>
public sealed class LoadLevelAsynchronic : Behaviour
{
    [NonSerialized] SceneLoadOperation? loadOp;
    public static float progress;

    static LoadLevelAsynchronic()
    {
        FourLanes.Engine.Hosting.ProcessState.Register(() => progress = 0f);
    }

    protected override void OnFirstFrame()
    {
        // The last load left it at the end: the car starts again from the left.
        progress = 0f;
        Clock.TimeScale = 1f;
        StartRoutine("StartSync");
    }

    IEnumerator StartSync()
    {
        var level = LevelsManager.currentLevel;
        if (level == null) yield break;
        loadOp = SceneLoader.LoadInBackground(level.scene_name);
        if (loadOp == null) yield break;
        loadOp.AllowActivation = false;
        while (!loadOp.IsDone) yield return null;
    }

    protected override void OnFrame()
    {
        if (loadOp == null || loadOp.IsDone) return;
        progress = loadOp.Progress;
        if (progress >= 0.9f) loadOp.AllowActivation = true;
    }
}
