namespace FourLanes.Game.Ui;

/// <summary>Moves the notice queue on; the one under a declined video also counts the refusal.</summary>
public sealed class NextNotificationButton : MenuButton
{
    public bool videoAnulledButton;

    public override void OnTouch()
    {
        if (videoAnulledButton) GameSettings.videosAnnuled += 1;
        Notification.instance?.Dequeue();
    }
}
