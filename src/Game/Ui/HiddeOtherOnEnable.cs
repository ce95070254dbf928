namespace FourLanes.Game.Ui;

/// <summary>While its object is on, <see cref="objects"/> are hidden and <see cref="objectsToShow"/> shown; switched off, the reverse.</summary>
public sealed class HiddeOtherOnEnable : Behaviour
{
    public SceneObject?[] objects = Array.Empty<SceneObject?>();
    public SceneObject?[] objectsToShow = Array.Empty<SceneObject?>();

    protected override void OnFirstFrame() => Apply(true);

    protected override void OnEnabled() => Apply(true);

    protected override void OnDisabled() => Apply(false);

    void Apply(bool on)
    {
        for (int i = 0; i < objects.Length; i++) objects[i]?.SetActive(!on);
        for (int i = 0; i < objectsToShow.Length; i++) objectsToShow[i]?.SetActive(on);
    }
}
