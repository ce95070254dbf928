namespace FourLanes.Game.Ui;

/// <summary>One tap that presses several buttons, in order, whatever their lock says.</summary>
public sealed class MultipleButton : MenuButton
{
    public MenuButton[] buttons = Array.Empty<MenuButton>();

    public override void OnTouch()
    {
        for (int i = 0; i < buttons.Length; i++)
            if (buttons[i] != null) buttons[i].OnTouch();
    }
}
