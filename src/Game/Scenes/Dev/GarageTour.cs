namespace FourLanes.Game.Scenes.Dev;

/// <summary>Opens the garage on its first frame and puts it in the state asked for, through its buttons.</summary>
public sealed class GarageTour : Behaviour
{
    public string state = "";

    protected override void OnFirstFrame()
    {
        var rig = MainMenuCameraManager.instance;
        if (rig == null) return;
        int garage = rig.cameras.FindIndex(c => c.SceneObject.Name == (state == "secret" ? "secret_items" : "garage"));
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
        }
    }

    static void Press<T>(string name) where T : Touchable
    {
        foreach (var button in SceneObject.FindAll<T>())
            if (button.SceneObject.Name == name) button.OnTouch();
    }
}
