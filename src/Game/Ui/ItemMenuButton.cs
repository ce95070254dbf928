namespace FourLanes.Game.Ui;

/// <summary>A button that steps through or buys an item and shows its name on a label.</summary>
public abstract class ItemMenuButton : MenuButton
{
    public SceneObject? buyPanel;
    public SceneObject? name;

    /// <summary>Refreshes the label; subclasses fill it in.</summary>
    public virtual void updateName() { }
}
