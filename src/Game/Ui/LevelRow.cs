namespace FourLanes.Game.Ui;

/// <summary>One line of the quick-start level list under the mouse: a click chooses that level and drives it when it is open.</summary>
public sealed class LevelRow : MenuButton
{
    public QuickStartMenu? menu;
    public int index;

    public override void OnTouch() => menu?.Choose(index, play: true);
}
