/*
 * Shows a sliding window over a list of shop buttons. Creation measures the spacing, enabling
 * rewinds to the first button, and the Next and Previous methods move the window and redraw
 * through UpdateList.
 */
namespace FourLanes.Game.Economy;

/// <summary>Pages a list of shop buttons: <see cref="count"/> at a time, spaced as the end marker shows, with arrows.</summary>
public sealed class StoreList : Behaviour
{
    public List<SceneObject> ButtonList = new();
    /// <summary>Where the second shown button goes: marks the spacing.</summary>
    public Transform? AimEnd;
    public SceneObject? PreviousButton;
    public SceneObject? NextButton;
    public Vector3 defaultPosition;
    public int count = 5;
    int start;
    Vector3 distance;

    public int Start => start;

    protected override void OnCreated()
    {
        defaultPosition = Transform.LocalPosition;
        // Without an end marker the spacing stays zero and the shown buttons land on one spot.
        if (AimEnd != null) distance = AimEnd.LocalPosition - Transform.LocalPosition;
    }

    protected override void OnEnabled()
    {
        start = 0;
        HideList(ButtonList);
        UpdateList();
    }

    public void UpdateList()
    {
        PreviousButton?.SetActive(start > 0);
        for (int i = 0; i < ButtonList.Count; i++)
        {
            var button = ButtonList[i];
            if (button == null) continue;
            bool shown = i >= start && i < start + count;
            // With start 2 and count 5, indexes 2 to 6 show, and index 4 sits two spacings from
            // the list. These are local positions, so buttons line up only when they share the
            // list's parent space.
            if (shown) button.Transform.LocalPosition = Transform.LocalPosition + distance * (i - start);
            if (button.ActiveSelf != shown) button.SetActive(shown);
        }
        NextButton?.SetActive(start + count < ButtonList.Count);
    }

    public void Next()
    {
        // Moves by one button, not a page, and stops once the last is in view: 7 buttons with
        // count 5 stop at start 2.
        if (start + count < ButtonList.Count) start++;
        UpdateList();
    }

    public void Previous()
    {
        start = Math.Max(0, start - 1);
        UpdateList();
    }

    public static void HideList(List<SceneObject> list)
    {
        foreach (var button in list)
            if (button != null) button.SetActive(false);
    }
}
