namespace FourLanes.Game.Scenes.Dev;

/// <summary>Puts the garage in the state asked for, through its buttons ("paint" also pays for the paint it buys).</summary>
public sealed class GarageTour : Behaviour
{
    public string state = "";
    int frames;

    // A few frames in, once the screen's panels have had their first frame.
    protected override void OnFrame()
    {
        if (++frames != 3) return;
        switch (state)
        {
            case "car":
                Press<CarButtonNext>("CarNext");
                break;
            case "rims":
                Press<GoToSelector>("RIMS");
                break;
            case "paint":
                // A development shortcut: the gold for the car's next paint, then the purchase through the buttons.
                Press<GoToSelector>("PAINT");
                Press<CarPaintButtonNext>("Next");
                var buy = SceneObject.FindFirst<Buy>();
                if (buy == null) return;
                GameSettings.Cash = Math.Max(GameSettings.Cash, buy.price);
                buy.checkAndSet();
                Press<BuyButton>("BUY");
                Press<LastValidCarpaint>("OK");
                break;
        }
    }

    static void Press<T>(string name) where T : Touchable
    {
        foreach (var button in SceneObject.FindAll<T>())
            if (button.SceneObject.Name == name) button.OnTouch();
    }
}
