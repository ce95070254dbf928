namespace FourLanes.Game.Economy;

/// <summary>The effect of a full-nitro purchase: the tank filled to the nitro capacity.</summary>
public sealed class FullNitroAdd : Behaviour
{
    static readonly SceneInstance<FullNitroAdd> _instance = new();
    public static FullNitroAdd? instance => _instance.Value;

    protected override void OnCreated() => _instance.Set(this);

    protected override void OnDestroyed() => _instance.Clear(this);

    /// <summary>Fills the nitro, then hides the offer.</summary>
    public void addFullNitro()
    {
        Give();
        Transform.Parent?.SceneObject.SetActive(false);
    }

    /// <summary>The nitro count up to the current "NITRO CAPACITY".</summary>
    public static void Give() => GameSettings.nitro = GameSettings.abilities[1].currentVal();
}
