using System.Collections;

namespace FourLanes.Game.State;

/// <summary>The overlay shown over the first runs; "tutorial1" counts how often it was started.</summary>
public sealed class Tutorial : Behaviour
{
    const string CounterKey = "tutorial1";
    static readonly Wait StepWait = Wait.Seconds(2.5f);

    public SceneObject?[] tutorialObjects = Array.Empty<SceneObject?>();

    public void InitTutorial()
    {
        int shown = Prefs.GetInt(CounterKey, 0);
        if (shown > 3)
        {
            ShowHide(false);
            return;
        }
        // The screen manager resets twice as a level starts: the second start replaces the first,
        // so each step is reported once.
        StopRoutine(nameof(StartTutorial));
        StartRoutine(nameof(StartTutorial));
        Prefs.SetInt(CounterKey, shown + 1);
    }

    public IEnumerator StartTutorial()
    {
        ShowHide(true);
        // Report from the first frame on: a start replaced within the same frame reports nothing.
        yield return null;
        SWRVE_EventsManager.Tutorial(0);
        yield return StepWait;
        SWRVE_EventsManager.Tutorial(1);
        yield return StepWait;
        SWRVE_EventsManager.Tutorial(2);
        ShowHide(false);
    }

    public void ShowHide(bool show)
    {
        foreach (var o in tutorialObjects)
            if (o != null) o.SetActive(show);
    }
}
