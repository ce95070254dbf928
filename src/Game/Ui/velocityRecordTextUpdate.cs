namespace FourLanes.Game.Ui;

/// <summary>Makes its speed label show the stored speed record, in the player's unit.</summary>
public sealed class velocityRecordTextUpdate : Behaviour
{
    protected override void OnFirstFrame()
    {
        var label = GetComponent<VelocityText>();
        if (label == null) return;
        label.updateText();
        label.speed = Prefs.GetFloat("speedRecord", 0f);
    }
}
