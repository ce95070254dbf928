namespace FourLanes.Game.Economy;

/// <summary>
/// The main menu's video-for-cash panel: the offer (<see cref="toshow"/>), the no-video view
/// (<see cref="onFaiulure"/>) on <c>ON_CASH_EARNED_FAILURE</c>, and on <c>ON_CASH_EARNED</c> the
/// touch action of <see cref="succes"/>.
/// </summary>
public sealed class CashRewardPanelInMenu : Behaviour
{
    public MenuButton? toshow;
    public SceneObject? onFaiulure;
    public MenuButton? succes;
    bool registered;

    protected override void OnEnabled()
    {
        toshow?.SceneObject.SetActive(true);
        onFaiulure?.SetActive(false);
    }

    protected override void OnFirstFrame()
    {
        _Menu_LeveL_EventDispatcher.ShowHandler += OnFailure;
        _Menu_LeveL_EventDispatcher.ShowHandler += OnSucces;
        registered = true;
    }

    protected override void OnDestroyed()
    {
        if (!registered) return;
        _Menu_LeveL_EventDispatcher.ShowHandler -= OnFailure;
        _Menu_LeveL_EventDispatcher.ShowHandler -= OnSucces;
    }

    public void OnSucces(int id)
    {
        if (id != (int)MenuLeveLEventHandlerType.ON_CASH_EARNED) return;
        succes?.OnTouch();
    }

    public void OnFailure(int id)
    {
        if (id != (int)MenuLeveLEventHandlerType.ON_CASH_EARNED_FAILURE) return;
        toshow?.SceneObject.SetActive(false);
        onFaiulure?.SetActive(true);
    }
}
