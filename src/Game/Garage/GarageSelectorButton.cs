namespace FourLanes.Game.Garage;

/// <summary>
/// An arrow of a garage selector: it steps the shown car's item, names it, and offers it in the
/// buy panel when the player does not own it.
/// </summary>
public abstract class GarageSelectorButton : ItemMenuButton
{
    protected static MainMenu_CarControler? Garage => MainMenu_CarControler.instance;

    protected Buy? Panel => buyPanel?.GetComponent<Buy>();

    /// <summary>Sets the panel's kind and hides its views before a step.</summary>
    protected Buy? Prepare(itemTypes kind)
    {
        var panel = Panel;
        if (panel == null) return null;
        panel.itemType = kind;
        panel.OnHide();
        return panel;
    }

    protected void ShowName(string text)
    {
        var mesh = name?.GetComponent<TextMesh>();
        if (mesh != null) mesh.Text = text;
    }

    /// <summary>Offers an item not owned: its price, then the view the player's gold allows.</summary>
    protected static void Offer(Buy? panel, int price, int materialId, int itemId)
    {
        if (panel == null) return;
        panel.price = price;
        panel.materialId = materialId;
        panel.itemId = itemId;
        panel.currentCarId = Garage?.currentCar ?? 0;
        panel.checkAndSet();
    }
}
