using FourLanes.Engine.Diagnostics;
using FourLanes.Engine.Hosting;
using FourLanes.Engine.Objects;

namespace FourLanes.Engine.Scenes;

/// <summary>
/// The scene catalogue (by name and build index) and the loading of scenes. A load replaces every
/// object that is not kept across loads; it happens at the end of the frame it was asked in.
/// </summary>
public sealed class SceneManager
{
    readonly Runtime runtime;
    readonly List<SceneDefinition> catalogue = new();
    readonly List<SceneLoadOperation> background = new();
    SceneDefinition? pending;
    readonly List<Behaviour> loadedHookTargets = new();

    public Scene ActiveScene { get; private set; }
    public Scene KeptScene { get; } = new("Kept", -1, kept: true);

    /// <summary>Raised after every load, once the new scene's objects were created.</summary>
    public event Action<Scene>? Loaded;

    internal SceneManager(Runtime runtime)
    {
        this.runtime = runtime;
        ActiveScene = new Scene("Empty", -1);
    }

    public IReadOnlyList<SceneDefinition> Catalogue => catalogue;

    public void Register(string name, Action<Scene> build, Func<IEnumerator<float>>? prepare = null) =>
        Register(new SceneDefinition { Name = name, Build = build, Prepare = prepare });

    public void Register(SceneDefinition definition)
    {
        int existing = catalogue.FindIndex(d => d.Name == definition.Name);
        if (existing >= 0)
        {
            definition.BuildIndex = existing;
            catalogue[existing] = definition;
            return;
        }
        definition.BuildIndex = catalogue.Count;
        catalogue.Add(definition);
    }

    public bool Has(string name) => Find(name) != null;

    SceneDefinition? Find(string name)
    {
        foreach (var d in catalogue)
            if (d.Name == name) return d;
        return null;
    }

    /// <summary>Loads the scene at the end of this frame. An unknown name is logged and changes nothing.</summary>
    public bool Load(string name)
    {
        var definition = Find(name);
        if (definition == null)
        {
            Log.Error("Unknown scene " + name);
            return false;
        }
        pending = definition;
        return true;
    }

    public bool Load(int buildIndex)
    {
        if (buildIndex < 0 || buildIndex >= catalogue.Count)
        {
            Log.Error("No scene with build index " + buildIndex);
            return false;
        }
        pending = catalogue[buildIndex];
        return true;
    }

    public void Reload() => Load(ActiveScene.Name);

    /// <summary>Starts a background load; null for an unknown scene.</summary>
    public SceneLoadOperation? LoadInBackground(string name)
    {
        var definition = Find(name);
        if (definition == null)
        {
            Log.Error("Unknown scene " + name);
            return null;
        }
        var op = new SceneLoadOperation(definition);
        background.Add(op);
        return op;
    }

    /// <summary>Loads now, outside the frame loop (hosts use it for the start scene).</summary>
    public void LoadImmediately(string name)
    {
        var definition = Find(name) ?? throw new ArgumentException("Unknown scene " + name);
        Switch(definition);
    }

    internal void Keep(SceneObject root)
    {
        if (root.Transform.Parent != null) return;
        root.Scene = KeptScene;
    }

    /// <summary>Advances background loads by one frame.</summary>
    internal void StepBackgroundLoads()
    {
        for (int i = 0; i < background.Count; i++)
        {
            var op = background[i];
            if (op.prepared) continue;
            if (op.Definition.Prepare != null)
            {
                op.preparation ??= op.Definition.Prepare();
                bool more;
                try { more = op.preparation.MoveNext(); }
                catch (Exception e)
                {
                    Log.Exception(e, "preparing scene " + op.SceneName);
                    more = false;
                }
                if (more) op.Progress = 0.9f * Math.Clamp(op.preparation.Current, 0f, 1f);
                else { op.prepared = true; op.Progress = 0.9f; }
            }
            else
            {
                // Nothing slow to do: still take a few frames so progress is seen to move.
                op.framesWithoutPreparation++;
                op.Progress = Math.Min(0.9f, 0.3f * op.framesWithoutPreparation);
                if (op.framesWithoutPreparation >= 3) op.prepared = true;
            }
        }
    }

    /// <summary>At the end of the frame: activates a prepared, allowed load or a plain load.</summary>
    internal void ApplyPending()
    {
        for (int i = 0; i < background.Count; i++)
        {
            var op = background[i];
            if (!op.prepared || !op.AllowActivation) continue;
            background.RemoveAt(i);
            pending = null;
            Switch(op.Definition);
            op.Progress = 1f;
            op.IsDone = true;
            return;
        }
        if (pending != null)
        {
            var definition = pending;
            pending = null;
            background.Clear();
            Switch(definition);
        }
    }

    void Switch(SceneDefinition definition)
    {
        foreach (var obj in runtime.Registry.Snapshot())
        {
            if (obj.IsDestroyed || obj.Transform.Parent != null) continue;
            if (obj.Scene is { IsKeptScene: true }) continue;
            SceneObject.DestroyNow(obj);
        }
        runtime.Routines.Compact();
        runtime.Registry.Compact();
        ActiveScene = new Scene(definition.Name, definition.BuildIndex);
        runtime.Clock.sceneStart = runtime.Clock.gameTime;
        Log.Info("Scene " + definition.Name + " loaded");
        try { definition.Build(ActiveScene); }
        catch (Exception e) { Log.Exception(e, "building scene " + definition.Name); }

        loadedHookTargets.Clear();
        runtime.Registry.FindAll(loadedHookTargets, includeInactive: false);
        foreach (var b in loadedHookTargets)
            if (b.hooks!.SceneLoaded && b.IsActiveAndEnabled)
            {
                var scene = ActiveScene;
                try { b.CallSceneLoaded(scene); }
                catch (Exception e) { Log.Exception(e, "scene loaded of " + b); }
            }
        loadedHookTargets.Clear();
        try { Loaded?.Invoke(ActiveScene); }
        catch (Exception e) { Log.Exception(e, "scene loaded handler"); }
    }
}
