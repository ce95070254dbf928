using System.Globalization;

namespace FourLanes.Game.Garage;

/// <summary>The player's gold in the garage's corner, refreshed whenever the cash changes.</summary>
public sealed class GarageGold : Menu_Event_Listener
{
    public TextMesh? text;

    protected override void OnCreated() => id = (int)MenuLeveLEventHandlerType.TOTAL_SCORE;

    public override void OnUpdate()
    {
        if (text != null) text.Text = GameSettings.Cash.ToString("N0", CultureInfo.InvariantCulture);
    }
}
