namespace FourLanes.Game.Economy;

/// <summary>
/// A special item on the HUD. The ghost runs ghost mode once a run, showing the whole seconds
/// left; it is only offered while the ghost item is switched on. The shield raises a shield
/// around the car, or offers shields when none is owned.
/// </summary>
public sealed class SpecialItemInGameplay : MenuButton
{
    public SpecialItemInGameplayType type;
    public SceneObject? disabled;
    public SceneObject? enabled;
    public TextMesh? text;

    bool phantomOn;
    /// <summary>The ghost was used this run; showing the HUD again does not bring it back.</summary>
    [NonSerialized] bool spent;
    [NonSerialized] int shownSeconds = -1;

    /// <summary>Seconds a ghost run lasts.</summary>
    public const float GhostSeconds = 30f;

    protected override void OnEnabled()
    {
        if (type != SpecialItemInGameplayType.PHANTOM || phantomOn) return;
        bool on = GameSettings.phantomON == 1 && !spent;
        if (spent)
        {
            enabled?.SetActive(false);
            disabled?.SetActive(false);
            return;
        }
        enabled?.SetActive(on);
        disabled?.SetActive(!on);
        text?.SetText("");
        shownSeconds = -1;
    }

    public override void OnTouch()
    {
        if (type == SpecialItemInGameplayType.PHANTOM) Phantom();
        else UseShield();
    }

    void Phantom()
    {
        if (phantomOn || enabled == null || !enabled.ActiveSelf) return;
        var car = PlayerManager.instance?._parametrs;
        if (car == null || PlayerManager.instance!.killed) return;
        car.TurnOnWidmo();
        phantomOn = true;
        spent = true;
        ShowSeconds(car);
    }

    /// <summary>Raises a shield around the car, or offers shields when none is owned and the car is alive.</summary>
    public static void UseShield()
    {
        var manager = PlayerManager.instance;
        var car = manager?._parametrs;
        if (manager == null || car == null) return;
        if (GameSettings.shield > 0) car.shield?.TurnOn();
        else if (!manager.killed) GuiManager.instance?.ShieldOut();
    }

    protected override void OnFrame()
    {
        if (!phantomOn) return;
        var car = PlayerManager.instance?._parametrs;
        if (car == null || ShowSeconds(car) <= 0)
        {
            // One ghost a run: the button is spent.
            phantomOn = false;
            enabled?.SetActive(false);
            disabled?.SetActive(false);
        }
    }

    /// <summary>Shows the whole seconds of ghost left, rounded up; returns them.</summary>
    int ShowSeconds(Parametrs car)
    {
        int left = (int)MathF.Ceiling(GhostSeconds - (Clock.GameTime - car.last_timeWidmo));
        if (left < 0) left = 0;
        if (left != shownSeconds && text != null)
        {
            shownSeconds = left;
            if (left > 0) text.SetText(left);
            else text.SetText("");
        }
        return left;
    }
}
