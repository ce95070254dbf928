namespace FourLanes.Game.Economy;

/// <summary>Shows the player's gold (or health packs), kept up to date every frame without allocating.</summary>
public sealed class CashText : Behaviour
{
    public TextMesh? text;
    public bool healthPacks;
    int shown = int.MinValue;

    protected override void OnFrame()
    {
        int cash = healthPacks ? GameSettings.health : GameSettings.Cash;
        if (text == null || cash == shown) return;
        shown = cash;
        text.SetText(cash);
    }
}
