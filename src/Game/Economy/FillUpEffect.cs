namespace FourLanes.Game.Economy;

/// <summary>
/// The effect of a garage fill-up, found through its class-wide instance by the buy panel. It
/// sits on its offer, so once used it hides the offer's holder.
/// </summary>
public abstract class FillUpEffect<T> : Behaviour where T : FillUpEffect<T>
{
    static readonly SceneInstance<T> _instance = new();
    public static T? instance => _instance.Value;

    protected override void OnCreated() => _instance.Set((T)this);

    protected override void OnDestroyed() => _instance.Clear((T)this);

    /// <summary>The offer disappears for the rest of the screen's life.</summary>
    protected void HideOffer() => Transform.Parent?.SceneObject.SetActive(false);
}
