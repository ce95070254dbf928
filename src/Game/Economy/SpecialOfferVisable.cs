/*
 * Keeps the current badge in a static field so that a pack on sale can reveal it through Show
 * without holding a reference. Show does nothing until a badge has been created.
 */
namespace FourLanes.Game.Economy;

/// <summary>The special-offer badge; hidden until a promoted pack shows it.</summary>
public sealed class SpecialOfferVisable : Behaviour
{
    public static SpecialOfferVisable? instance;

    static SpecialOfferVisable()
    {
        FourLanes.Engine.Hosting.ProcessState.Register(() => instance = null);
    }

    protected override void OnCreated()
    {
        instance = this;
        SceneObject.SetActive(false);
    }

    protected override void OnDestroyed()
    {
        // A newer badge may already have replaced this one, and its registration must survive.
        if (instance == this) instance = null;
    }

    public static void Show()
    {
        if (instance != null) instance.SceneObject.SetActive(true);
    }
}
