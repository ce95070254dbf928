using FourLanes.Game.Templates.Looks;

namespace FourLanes.Game.Rewards;

/// <summary>
/// The licence plate on a car: shows the fitted plate's atlas cell on each plate object, or hides
/// them for the "no plate" plate. Listens to plate changes while enabled.
/// </summary>
public sealed class LicensePlate : Behaviour
{
    public SceneObject[] licensePlates = Array.Empty<SceneObject>();

    [NonSerialized] LicensePlatesManager.OnChangePlateDelegate? handler;

    protected override void OnEnabled()
    {
        handler ??= OnChangePlate;
        LicensePlatesManager.OnChangePlateEvent += handler;
        var current = LicensePlatesManager.currentPlate;
        if (current != null) OnChangePlate(current);
    }

    protected override void OnDisabled()
    {
        if (handler == null) return;
        // The manager's own do-nothing handler stays, so the list never empties.
        LicensePlatesManager.OnChangePlateEvent = (LicensePlatesManager.OnChangePlateEvent - handler) ?? (static _ => { });
    }

    // A car shown again shows its plates for its first frame, whatever plate is fitted.
    protected override void OnFirstFrame()
    {
        for (int i = 0; i < licensePlates.Length; i++)
            if (licensePlates[i] != null) licensePlates[i].SetActive(true);
    }

    public void OnChangePlate(LicensePlateEntity obj)
    {
        for (int i = 0; i < licensePlates.Length; i++)
        {
            var plate = licensePlates[i];
            if (plate == null) continue;
            plate.SetActive(obj.showPlate);
            obj.ChangeTexture(plate);
        }
    }

    public static void ChangePlate(LicensePlateEntity obj) => LicensePlatesManager.OnChangePlateEvent(obj);
}
