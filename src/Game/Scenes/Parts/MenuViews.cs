namespace FourLanes.Game.Scenes.Parts;

/// <summary>
/// The viewpoints of the level-list menu: the list itself (0), the garage and the screens it
/// leads to, under one menu camera rig with the menu's HUD. The scene's controller takes the
/// mystery box and need-more-cash viewpoints from <see cref="Views"/>.
/// </summary>
public static class MenuViews
{
    public sealed record Views(MenuCamera List, MenuCamera Garage, MenuCamera SecretItems, MenuCamera MysteryBox, MenuCamera NeedMoreCash, MenuCamera Plates);

    /// <summary>Where the garage bay stands: far from the list's flat camera.</summary>
    public static readonly Vector3 Bay = new(300f, 0f, 0f);
    /// <summary>Where the plate wall stands, seen from in front along +z.</summary>
    public static readonly Vector3 PlateWall = new(300f, 0f, -60f);

    public static Views Build(Transform listScreen)
    {
        // The list's menu has no world of its own: the garage's air and light.
        SceneBasics.Air(LevelLook.FastRoad);
        RenderSettings.Fog = false;
        var viewpoints = new SceneObject("Viewpoints");
        var list = Viewpoint(viewpoints, "main_menu", "main_menu");
        var garage = Viewpoint(viewpoints, "garage", "garage");
        var secret = Viewpoint(viewpoints, "secret_items", "secret_items");
        var mystery = Viewpoint(viewpoints, "mystery_box", "mystery_box");
        // The need-more-cash screen sends its own enter event, with the purchase's action.
        var needMoreCash = Viewpoint(viewpoints, "need_more_cash", "");
        var plates = Viewpoint(viewpoints, "plates", "plates");
        list.ToShow = new[] { listScreen.SceneObject };
        list.Transform.Position = Bay + new Vector3(0, 3f, 12f);
        list.Transform.LookAt(Bay);

        var hud = new SceneObject("MenuHud") { Layer = GameLayers.Hud };
        hud.Transform.Position = HudBuilder.Origin;
        var hudCamera = new SceneObject("MenuHudCamera", hud.Transform);
        HudBuilder.BuildCamera(hudCamera);
        hudCamera.AddComponent<TarnikInputManager>();

        GarageBuilder.Build(hud.Transform, garage, secret, plates, Bay);

        var far = Bay + new Vector3(-3f, 2.4f, 8.5f);
        foreach (var view in new[] { mystery, needMoreCash })
        {
            view.Transform.Position = far;
            view.Transform.LookAt(Bay + new Vector3(0, 0.6f, 0));
        }
        mystery.ToShow = new[] { InfoScreen(hud.Transform, "MysteryBoxScreen", "MYSTERY BOX", "Mystery boxes come from the road:\nwatch for the purple chests.\nThe store will sell them soon.") };
        needMoreCash.ToShow = new[] { InfoScreen(hud.Transform, "NeedMoreCashScreen", "NOT ENOUGH GOLD", "You need more gold.\nCollect gold chests on the road.") };
        plates.Transform.SetPositionAndRotation(PlateWall + new Vector3(0.1f, 1.7f, -6.2f), Quaternion.Identity);
        var wall = SceneObject.CreateInactive("PlateWall");
        wall.AddComponent<PlateWallOnDemand>().at = PlateWall;
        plates.ToShow = new[] { wall, BackOnly(hud.Transform, "PlatesScreen") };

        var rigObject = SceneObject.CreateInactive("GarageCamera");
        rigObject.Transform.SetPositionAndRotation(list.Transform.Position, list.Transform.Rotation);
        var lens = rigObject.AddComponent<Camera>();
        lens.FieldOfView = 42f;
        lens.Far = 200f;
        lens.Background = Color.FromHex("#14202C");
        // The plate wall's buttons are on the touch layer; the menu's own HUD is far out of sight.
        lens.CullingMask = Layers.Everything;
        rigObject.AddComponent<TarnikInputManager>();
        var rig = rigObject.AddComponent<MainMenuCameraManager>();
        rig.camera = rigObject.Transform;
        rig.cameras.AddRange(new[] { list, garage, secret, mystery, needMoreCash, plates });
        rig.MainMenu = list;
        rigObject.SetActive(true);

        return new Views(list, garage, secret, mystery, needMoreCash, plates);
    }

    static MenuCamera Viewpoint(SceneObject parent, string name, string eventName)
    {
        var view = new SceneObject(name, parent.Transform).AddComponent<MenuCamera>();
        view.SWRVE_EventName = eventName;
        return view;
    }

    /// <summary>A screen with only BACK, in the lower left corner.</summary>
    static SceneObject BackOnly(Transform hud, string name)
    {
        var screen = SceneObject.CreateInactive(name, hud);
        var back = WindowParts.Button(screen.Transform, "BACK", "BACK", new Vector2(-0.66f, -0.43f), new Vector2(0.3f, 0.085f));
        back.AddComponent<BackButton>();
        back.SetActive(true);
        screen.AddComponent<MenuScreenKeys>().groups.Add(new MenuScreenKeys.KeyGroup { leave = back.GetComponent<BackButton>() });
        return screen;
    }

    /// <summary>A screen with a panel, a few lines and BACK.</summary>
    static SceneObject InfoScreen(Transform hud, string name, string title, string body)
    {
        var screen = SceneObject.CreateInactive(name, hud);
        Templates.Looks.HudLook.Panel(screen.Transform, "Panel", new Vector2(0.9f, 0.5f)).Transform.LocalPosition = new Vector3(0, 0.02f, 0.05f);
        WindowParts.Label(screen.Transform, "Title", title, new Vector2(0, 0.19f), 0.055f, WindowParts.Title).Font = FontFace.Bold;
        WindowParts.Label(screen.Transform, "Body", body, new Vector2(0, 0.04f), 0.032f, WindowParts.Body);
        var back = WindowParts.Button(screen.Transform, "BACK", "BACK", new Vector2(0, -0.14f), new Vector2(0.3f, 0.085f));
        back.AddComponent<BackButton>();
        back.SetActive(true);
        var keys = screen.AddComponent<MenuScreenKeys>();
        keys.groups.Add(new MenuScreenKeys.KeyGroup { leave = back.GetComponent<BackButton>() });
        return screen;
    }
}
