namespace FourLanes.Game.Rewards;

/// <summary>On a road segment: during the crane stage, each time the segment is laid, one of its chest presets is set out on it.</summary>
public sealed class AttachChestPreset : Behaviour
{
    public SceneObject?[] demPrefabz = Array.Empty<SceneObject?>();
    [NonSerialized] SceneObject? attached;
    // One copy per preset, made the first time it is laid and kept (switched off) after, so laying
    // the segment again makes nothing new.
    [NonSerialized] SceneObject?[] copies = Array.Empty<SceneObject?>();

    /// <summary>The preset copy on the segment now, or null.</summary>
    public SceneObject? Attached => attached;

    protected override void OnEnabled()
    {
        if (!ChestBehaviour.crane || demPrefabz.Length == 0) return;
        int pick = Dice.Range(0, demPrefabz.Length);
        var template = demPrefabz[pick];
        if (template == null) return;
        if (copies.Length != demPrefabz.Length) Array.Resize(ref copies, demPrefabz.Length);
        var copy = copies[pick];
        if (copy == null || copy.IsDestroyed)
        {
            copy = SceneObject.Instantiate(template, Transform.Position, Quaternion.Identity, Transform);
            copies[pick] = copy;
        }
        else
        {
            copy.Transform.SetPositionAndRotation(Transform.Position, Quaternion.Identity);
            copy.SetActive(true);
        }
        attached = copy;
        attached.GetComponent<ChestsPreset>()?.Init();
    }

    protected override void OnDisabled()
    {
        if (attached == null) return;
        attached.GetComponent<ChestsPreset>()?.Disable();
        attached.SetActive(false);
        attached = null;
    }

    protected override void OnCloned(Component source)
    {
        attached = null;
        copies = Array.Empty<SceneObject?>();
    }
}
