/*
 * Mirrors the setting on a button and listens to its touches only while enabled; a change made
 * elsewhere appears at the next enabling.
 */
namespace FourLanes.Game.Ui;

/// <summary>The vibration switch: flips <see cref="GameSettings.vibration"/> and saves it at once.</summary>
public sealed class VibrationsOnOf : Behaviour
{
    public ButtonSwitcher? button;

    [NonSerialized] Action? onChange;

    protected override void OnEnabled()
    {
        button?.Change(GameSettings.vibration);
        // Kept in a field so that OnDisabled removes the same delegate that was added.
        onChange ??= OnChange;
        button?.OnTouched.Add(onChange);
    }

    protected override void OnDisabled()
    {
        if (onChange != null) button?.OnTouched.Remove(onChange);
    }

    public void OnChange()
    {
        GameSettings.vibration = !GameSettings.vibration;
        button?.Change(GameSettings.vibration);
        SWRVE_EventsManager.Vibration(GameSettings.vibration);
        GameSettings.saveControl();
    }
}
