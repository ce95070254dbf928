namespace FourLanes.Game.Tests.Fakes;

/// <summary>A text target for the HUD labels.</summary>
sealed class TestLabel : Behaviour, ITextLabel
{
    public string Text { get; set; } = "";
}
