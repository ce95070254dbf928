using System.Collections;

namespace FourLanes.Engine.Scenes;

/// <summary>
/// A scene built by code. <see cref="Prepare"/>, when given, does the slow work (meshes, caches)
/// over several frames of a background load, yielding its progress from 0 to 1; <see cref="Build"/>
/// then creates the scene's objects in one go when the scene activates.
/// </summary>
public sealed class SceneDefinition
{
    public required string Name { get; init; }
    public required Action<Scene> Build { get; init; }
    public Func<IEnumerator<float>>? Prepare { get; init; }
    public int BuildIndex { get; internal set; }
}
