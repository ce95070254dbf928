namespace FourLanes.Game.Scenes.Dev;

/// <summary>Opens the garage on its first frame and puts it in the state asked for, through its buttons ("paint" also pays for the paint it buys, "secret_found" finds every secret item, "secret_tooth" also switches the tooth on).</summary>
public sealed class GarageTour : Behaviour
{
    public string state = "";

    protected override void OnFirstFrame()
    {
        var rig = MainMenuCameraManager.instance;
        if (rig == null) return;
        if (state is "secret_found" or "secret_tooth")
        {
            // A development shortcut: every secret item found, as a mystery box would.
            GameSettings.likeASir = GameSettings.tooth = GameSettings.phantom = 1;
            GameSettings.toothON = state == "secret_tooth" ? 1 : GameSettings.toothON;
            GameSettings.saveMyster();
        }
        string view = state.StartsWith("secret", StringComparison.Ordinal) ? "secret_items" : state == "plates" ? "plates" : "garage";
        int garage = rig.cameras.FindIndex(c => c.SWRVE_EventName == view);
        if (garage < 0) return;
        rig.quickMenuCamera(garage);
        MainMenuControler.instance?.SetBack(garage);
    }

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
