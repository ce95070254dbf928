namespace FourLanes.Engine.Scenes;

/// <summary>
/// A background load. Progress climbs to 0.9 while the scene is prepared and stays there until
/// <see cref="AllowActivation"/> is set; the scene then activates at the end of a frame and
/// progress reaches 1.
/// </summary>
public sealed class SceneLoadOperation
{
    internal SceneDefinition Definition { get; }
    internal IEnumerator<float>? preparation;
    internal bool prepared;
    internal int framesWithoutPreparation;

    public string SceneName => Definition.Name;
    public float Progress { get; internal set; }
    public bool AllowActivation { get; set; } = true;
    public bool IsDone { get; internal set; }

    internal SceneLoadOperation(SceneDefinition definition) => Definition = definition;
}
