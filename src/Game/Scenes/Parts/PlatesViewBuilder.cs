using FourLanes.Game.Templates.Looks;

namespace FourLanes.Game.Scenes.Parts;

/// <summary>
/// The plates view of the menu: a wall with the 5 × 5 grid of flip-up plate buttons (made from
/// one placed button), the unlock hints, the reveal stand and the player's car beside the wall
/// showing the fitted plate. Built around <c>at</c>, to be seen by a camera looking along +z from
/// about 6 units in front; the touchable parts are on the HUD layer, where touches are cast.
/// </summary>
public static class PlatesViewBuilder
{
    public const string RootName = "PlatesView";
    public const float GridColumnStep = 0.72f, GridRowStep = 0.42f;
    static readonly Vector3 GridTopLeft = new(-1.9f, 2.55f, 0f);

    public static SceneObject Build(Vector3 at)
    {
        var root = SceneObject.CreateInactive(RootName);
        root.Transform.Position = at;
        var t = root.Transform;

        var wall = HudLook.Panel(t, "Wall", new Vector2(4.6f, 2.75f));
        wall.Transform.LocalPosition = new Vector3(-0.45f, 1.65f, 0.35f);
        var title = WindowParts.Label(t, "Title", "LICENCE PLATES", new Vector2(-0.45f, 3.25f), 0.22f, WindowParts.Title);
        title.Font = FontFace.Bold;
        title.Transform.LocalPosition = new Vector3(-0.45f, 3.25f, 0.2f);

        var info = WindowParts.Label(t, "UnlockInfo", "", new Vector2(-0.45f, 0.05f), 0.13f, WindowParts.Body);
        info.Transform.LocalPosition = new Vector3(-0.45f, 0.05f, 0.2f);
        info.SceneObject.SetActive(false);
        var stars = StarHint(t);
        var likeBk = LikeHint(t, "LikeBk", "to unlock: like Brakko FB page");
        var likeQv = LikeHint(t, "LikeQv", "to unlock: like Zelmor Vale FB page");

        // The placed button sits 200 units under the grid: its copies land on the wall.
        var first = PlateButton(t, GridTopLeft - Vector3.UnitY * ChangeLicensePlateButton.CopyLift);
        var button = first.GetComponent<ChangeLicensePlateButton>()!;
        button.anchor01 = Anchor(t, "Anchor01", first.Transform.LocalPosition + new Vector3(GridColumnStep, 0, 0));
        button.anchor02 = Anchor(t, "Anchor02", first.Transform.LocalPosition - new Vector3(0, GridRowStep, 0));
        button.info = info;
        button.starsIfNeeded = stars;
        button.likeBk = likeBk;
        button.likeQv = likeQv;

        Stand(t);
        root.SetActive(true);
        return root;
    }

    /// <summary>The chosen car parked beside the wall with its back to the viewer, so its plate reads; it does not drive.</summary>
    public static SceneObject? ShowcaseCar(CarPrefabsContainer catalogue, Vector3 at)
    {
        var template = catalogue.TemplateAt(GameSettings.carPrefab);
        if (template == null) return null;
        var car = SceneObject.Instantiate(template, at, Rotations.Euler(new Vector3(0, 28f, 0)));
        car.Name = "ShowcaseCar";
        var movement = car.GetComponent<CarMovement>();
        if (movement != null) movement.Enabled = false;
        var collisions = car.GetComponent<CarCollisions>();
        if (collisions != null) collisions.Enabled = false;
        var body = car.GetComponent<PhysicsBody>();
        if (body != null) body.BodyType = BodyType.Kinematic;
        return car;
    }

    /// <summary>One plate button: a plate on a hinge (its face is turned so the button's standing rotation shows it to the camera) and a touch box.</summary>
    static SceneObject PlateButton(Transform parent, Vector3 at)
    {
        var holder = SceneObject.CreateInactive("PlateButton", parent);
        holder.Layer = GameLayers.Hud;
        holder.Transform.LocalPosition = at;
        var button = holder.AddComponent<ChangeLicensePlateButton>();
        holder.Transform.LocalRotation = button.inactiveRotation;
        var plate = PlateLook.Build(holder.Transform, face: ArtMaterials.PlateFace);
        plate.Layer = GameLayers.Hud;
        plate.Transform.LocalScale = new Vector3(0.62f, 0.155f, 1f);
        plate.Transform.LocalRotation = Quaternion.Inverse(button.activeRotation);
        plate.Transform.LocalPosition = Vector3.Transform(new Vector3(0, 0.08f, 0), plate.Transform.LocalRotation);
        var box = holder.AddComponent<BoxCollider>();
        box.Size = new Vector3(0.64f, 0.3f, 0.3f);
        holder.SetActive(true);
        return holder;
    }

    static SceneObject Anchor(Transform parent, string name, Vector3 at)
    {
        var anchor = new SceneObject(name, parent);
        anchor.Transform.LocalPosition = at;
        return anchor;
    }

    static StarsInMenu StarHint(Transform parent)
    {
        var holder = SceneObject.CreateInactive("StarHint", parent);
        holder.Transform.LocalPosition = new Vector3(-0.45f, 0.05f, 0.2f);
        var row = HudLook.StarRow(holder.Transform, 0.26f, 0.3f);
        var stars = holder.AddComponent<StarsInMenu>();
        stars.selfEnable = false;
        stars.stars = new SceneObject[HudLook.StarCount];
        for (int i = 0; i < HudLook.StarCount; i++) stars.stars[i] = row.Transform.GetChild(i).SceneObject;
        holder.SetActive(true);
        holder.SetActive(false);
        return stars;
    }

    /// <summary>A fan-page hint; until a like control exists it shows the unlock text on a panel.</summary>
    static SceneObject LikeHint(Transform parent, string name, string text)
    {
        var hint = SceneObject.CreateInactive(name, parent);
        hint.Transform.LocalPosition = new Vector3(-0.45f, 0.05f, 0.25f);
        HudLook.Panel(hint.Transform, "Panel", new Vector2(3.2f, 0.32f));
        var label = WindowParts.Label(hint.Transform, "Text", text, Vector2.Zero, 0.13f, WindowParts.Body);
        label.Transform.LocalPosition = new Vector3(0, 0, -0.05f);
        return hint;
    }

    /// <summary>The reveal stand left of the wall: a plate on a post that newly won plates flip up on.</summary>
    static void Stand(Transform parent)
    {
        var post = LookParts.Renderer(parent, "StandPost", LookParts.Mesh("plates.stand", b =>
        {
            b.Box(new Vector3(0, 0.45f, 0), new Vector3(0.12f, 0.9f, 0.12f), Palette.Charcoal);
            b.Box(new Vector3(0, 0.02f, 0), new Vector3(0.7f, 0.04f, 0.5f), Palette.Charcoal);
            return b;
        }), ArtMaterials.Chrome, new Vector3(-3.35f, 0.2f, 0f));
        var stand = LookParts.Renderer(parent, "RevealStand", ArtCache.Get("mesh.plate", PlateLook.QuadMesh), ArtMaterials.PlateFace, new Vector3(-3.35f, 1.4f, -0.1f));
        stand.Transform.LocalScale = new Vector3(1.12f, 0.28f, 1f);
        stand.GetComponent<MeshRenderer>()!.Enabled = false;
        stand.SetActive(false);
        stand.AddComponent<NewLicensePlatesArray>();
        stand.SetActive(true);
        var caption = WindowParts.Label(parent, "StandCaption", "NEW PLATES", new Vector2(-3.35f, 1.95f), 0.1f, WindowParts.Title);
        caption.Transform.LocalPosition = new Vector3(-3.35f, 1.95f, 0f);
        caption.Font = FontFace.Bold;
    }
}
