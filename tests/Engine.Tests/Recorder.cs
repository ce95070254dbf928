/*
 * Turns lifecycle calls into "label:event" strings in one shared list, so a test can compare the
 * order of calls across several objects.
 */
using FourLanes.Engine.Objects;

namespace FourLanes.Engine.Tests;

/// <summary>A behaviour that writes every lifecycle call it gets into a shared log.</summary>
public sealed class Recorder : Behaviour
{
    /// <summary>
    /// Static and not cleared here, so entries pile up from every instance until a caller empties
    /// it.
    /// </summary>
    public static readonly List<string> Log = new();
    public string Label = "r";
    public bool DestroySelfOnCreated;

    protected override void OnCreated()
    {
        Log.Add(Label + ":created");
        // The entry is written first, so "created" comes before anything the destruction logs.
        if (DestroySelfOnCreated) SceneObject.DestroyNow(SceneObject);
    }

    protected override void OnEnabled() => Log.Add(Label + ":enabled");
    protected override void OnFirstFrame() => Log.Add(Label + ":first");
    protected override void OnFrame() => Log.Add(Label + ":frame");
    protected override void OnLateFrame() => Log.Add(Label + ":late");
    protected override void OnPhysicsStep() => Log.Add(Label + ":step");
    protected override void OnDisabled() => Log.Add(Label + ":disabled");
    protected override void OnDestroyed() => Log.Add(Label + ":destroyed");
}
