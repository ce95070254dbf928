namespace FourLanes.Game.Rewards;

/// <summary>On a road segment: during the crane stage, each time the segment is laid, one of its chest presets is set out on it.</summary>
public sealed class AttachChestPreset : Behaviour
{
    public SceneObject?[] demPrefabz = Array.Empty<SceneObject?>();
    [NonSerialized] SceneObject? attached;

    /// <summary>The preset copy on the segment now, or null.</summary>
    public SceneObject? Attached => attached;

    protected override void OnEnabled()
    {
        if (!ChestBehaviour.crane || demPrefabz.Length == 0) return;
        var template = demPrefabz[Dice.Range(0, demPrefabz.Length)];
        if (template == null) return;
        attached = SceneObject.Instantiate(template, Transform.Position, Quaternion.Identity, Transform);
        attached.GetComponent<ChestsPreset>()?.Init();
    }

    protected override void OnDisabled()
    {
        if (attached == null) return;
        attached.GetComponent<ChestsPreset>()?.Disable();
        SceneObject.Destroy(attached);
        attached = null;
    }

    protected override void OnCloned(Component source) => attached = null;
}
