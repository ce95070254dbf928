namespace FourLanes.Game.Economy;

/// <summary>The effect of a full-health purchase: packs up to the health-pack capacity.</summary>
public sealed class FullHealthPackAdd : Behaviour
{
    static readonly SceneInstance<FullHealthPackAdd> _instance = new();
    public static FullHealthPackAdd? instance => _instance.Value;

    protected override void OnCreated() => _instance.Set(this);

    protected override void OnDestroyed() => _instance.Clear(this);

    /// <summary>Fills the packs, then hides the offer.</summary>
    public void addFullHealthPack()
    {
        Give();
        Transform.Parent?.SceneObject.SetActive(false);
    }

    /// <summary>The pack count up to the current "HP CAPACITY".</summary>
    public static void Give() => GameSettings.health = GameSettings.abilities[2].currentVal();
}
