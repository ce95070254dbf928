namespace FourLanes.Game.DevTools;

/// <summary>A small developer line on screen, shown in debug mode only; anything may write <see cref="text"/>.</summary>
public sealed class microtext : SingletonBehaviour<microtext>
{
    public const string DefaultText = " small debug ";

    /// <summary>What the line shows.</summary>
    public static string text = DefaultText;

    [NonSerialized] TextMesh? label;
    [NonSerialized] string? shown;

    static microtext()
    {
        ProcessState.Register(() => text = DefaultText);
    }

    protected override void OnFirstFrame()
    {
        label = GetComponent<TextMesh>();
        SceneObject.SetActive(DebugManager.IsDebugMode);
    }

    protected override void OnFrame()
    {
        // Set only on a change, so a steady line costs nothing.
        if (label == null || ReferenceEquals(text, shown)) return;
        shown = text;
        label.SetText(text);
    }
}
