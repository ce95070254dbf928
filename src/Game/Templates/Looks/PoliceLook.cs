namespace FourLanes.Game.Templates.Looks;

/// <summary>
/// The patrol police car: a white saloon with a dark blue belt, bonnet and boot, and a red and
/// blue light bar on the roof. Children: "Body", "Cabin", "LightBar" (swap its mesh between
/// <see cref="LightBarMesh"/>(true) and (false) to flash), "Axle_0" (front), "Axle_1" (rear),
/// "Shadow", "Collider". Six draws.
/// </summary>
public static class PoliceLook
{
    public static SceneObject Build(Transform parent)
    {
        var s = CarShapes.Of(CarModel.Sedan);
        LookParts.Renderer(parent, LookNames.Body, BodyMesh(s), ArtMaterials.Vehicle);
        LookParts.Renderer(parent, LookNames.Cabin, CarLook.CabinMesh(s), ArtMaterials.Glass);
        float roof = s.Height;
        LookParts.Renderer(parent, LookNames.LightBar, LightBarMesh(true), ArtMaterials.Lights, new Vector3(0, roof + 0.02f, -0.55f));
        AxleLook.Build(parent, 0, s.FrontAxle, RimStyle.StockSteel, s.WheelRadius, s.WheelWidth, s.Track);
        AxleLook.Build(parent, 1, s.RearAxle, RimStyle.StockSteel, s.WheelRadius, s.WheelWidth, s.Track);
        LookParts.Shadow(parent, s.Width + 0.5f, s.Length + 0.6f);
        LookParts.Empty(parent, LookNames.Collider, new Vector3(0, (s.Floor + s.Height) * 0.5f, 0));
        return parent.SceneObject;
    }

    static Mesh BodyMesh(CarShape s) => LookParts.Mesh("police.body", b =>
    {
        // The saloon's paint body in white, then the livery laid over it.
        b.Add(CarLook.BodyMesh(s), Matrix4x4.Identity, Palette.PoliceBody);
        float hw = s.Width * 0.5f;
        for (int side = -1; side <= 1; side += 2)
            b.Box(new Vector3(side * (hw * 0.97f), 0.6f, -0.1f), new Vector3(0.04f, 0.16f, s.Length * 0.62f), Palette.PoliceDark, 0.01f);
        b.Frustum(new Vector3(0, 0.9f, 1.45f), new Vector3(s.Width * 0.86f, 0.04f, 1.3f), new Vector2(0.95f, 0.95f), Palette.PoliceDark);
        b.Box(new Vector3(0, s.Floor + 0.22f, s.Length * 0.5f + 0.12f), new Vector3(1.3f, 0.26f, 0.06f), Palette.Black, 0.02f);
        b.Box(new Vector3(0, s.Height + 0.01f, -0.55f), new Vector3(1.3f, 0.06f, 0.36f), Palette.Charcoal, 0.02f);
        return b;
    });

    /// <summary>The light bar with the red side lit (<paramref name="redLit"/>) or the blue side.</summary>
    public static Mesh LightBarMesh(bool redLit) => LookParts.Mesh("police.lightbar." + redLit, b =>
    {
        var red = redLit ? Palette.PoliceRed : Palette.Shade(Palette.PoliceRed, 0.35f);
        var blue = redLit ? Palette.Shade(Palette.PoliceBlue, 0.35f) : Palette.PoliceBlue;
        b.Box(new Vector3(-0.33f, 0.1f, 0), new Vector3(0.6f, 0.16f, 0.3f), red, 0.05f);
        b.Box(new Vector3(0.33f, 0.1f, 0), new Vector3(0.6f, 0.16f, 0.3f), blue, 0.05f);
        b.Box(new Vector3(0, 0.1f, 0), new Vector3(0.08f, 0.14f, 0.28f), Palette.OffWhite, 0.02f);
        return b;
    });
}
