namespace FourLanes.Game.DevTools;

/// <summary>A developer button. <see cref="DebutButtonAction.RESET"/> erases all progress and restarts at the main menu.</summary>
public sealed class DebugButton : MenuButton
{
    public enum DebutButtonAction
    {
        RESET = 0,
    }

    public DebutButtonAction type;

    public override void OnTouch()
    {
        switch (type)
        {
            case DebutButtonAction.RESET:
                GameSettings.reset();
                // The fresh menu shows no summary of a run that no longer exists.
                GameSettings.summary = false;
                // The showroom's car shows car 0 as a fresh save has it, not the erased choice.
                MainMenu_CarControler.instance?.GetSettingsForCar(0);
                break;
        }
    }
}
