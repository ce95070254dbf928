using FourLanes.Engine.Hosting;

namespace FourLanes.Game.Events;

/// <summary>
/// The hub between gameplay and the HUD and menu widgets. Only an id travels: a listener that hears
/// its id re-reads the value from its source. The three channels are class-wide, so a listener may
/// register before any hub exists; destroying the hub empties them.
/// A raise works on the channel as it stood when the raise began: handlers added meanwhile are not
/// called, handlers removed meanwhile still are.
/// </summary>
public class _Menu_LeveL_EventDispatcher : SingletonBehaviour<_Menu_LeveL_EventDispatcher>
{
    /// <summary>A value with this id has changed.</summary>
    public static event Action<int>? UpdateHandler;
    /// <summary>Something with this id is to be shown or re-evaluated.</summary>
    public static event Action<int>? ShowHandler;
    /// <summary>Something with this id is to be hidden.</summary>
    public static event Action<int>? HideHandler;

    static _Menu_LeveL_EventDispatcher()
    {
        ProcessState.Register(Clear);
    }

    static void Clear()
    {
        UpdateHandler = null;
        ShowHandler = null;
        HideHandler = null;
    }

    protected override void OnDestroyed() => Clear();

    public static void UpdateHandlers(int _id) => UpdateHandler?.Invoke(_id);
    public static void UpdateHandlers(MenuLeveLEventHandlerType _type) => UpdateHandler?.Invoke((int)_type);
    public static void ShowHandlers(int _id) => ShowHandler?.Invoke(_id);
    public static void HideHandlers(int _id) => HideHandler?.Invoke(_id);

    public void UpdateHealth() => UpdateHandlers(MenuLeveLEventHandlerType.HEALTH);
    public void UpdateGold() => UpdateHandlers(MenuLeveLEventHandlerType.GOLD);
    public void UpdateBoost() => UpdateHandlers(MenuLeveLEventHandlerType.BOOST);
    public void UpdateGas() => UpdateHandlers(MenuLeveLEventHandlerType.GAS);
    public void UpdateSave_Me() => UpdateHandlers(MenuLeveLEventHandlerType.SAVE_ME);
    public void UpdateScore() => UpdateHandlers(MenuLeveLEventHandlerType.SCORE);
    public void UpdateTotal_Score() => UpdateHandlers(MenuLeveLEventHandlerType.TOTAL_SCORE);
    public void UpdateShield() => UpdateHandlers(MenuLeveLEventHandlerType.SHIELD);
    public void UpdateFillGas() => UpdateHandlers(MenuLeveLEventHandlerType.FILL_GAS);

    /// <summary>The current menu camera changed.</summary>
    public void ShowCamera() => ShowHandlers((int)MenuLeveLEventHandlerType.CAMERA_CHANGE);

    /// <summary>Same notice as <see cref="ShowCamera"/>: camera listeners re-evaluate from the current camera either way.</summary>
    public void HideCamera() => ShowHandlers((int)MenuLeveLEventHandlerType.CAMERA_CHANGE);

    public void CashEarned() => ShowHandlers((int)MenuLeveLEventHandlerType.ON_CASH_EARNED);
    public void CashFailure() => ShowHandlers((int)MenuLeveLEventHandlerType.ON_CASH_EARNED_FAILURE);
}
