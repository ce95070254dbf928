namespace FourLanes.Game.Ui;

/// <summary>A component that shows a line of text; what the HUD labels write to.</summary>
public interface ITextLabel
{
    string Text { get; set; }
}
