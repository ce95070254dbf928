namespace FourLanes.Game.Templates.Looks;

/// <summary>
/// A pair of wheels on one axle as one mesh and one draw, centred on the axle: traffic vehicles
/// spin a whole axle about its x. Twin tyres for the heavy rear axles of trucks.
/// </summary>
public static class AxleLook
{
    public static Mesh Mesh(RimStyle style, float radius, float width, float track, bool twin = false) =>
        LookParts.Mesh($"axle.{style}.{radius:0.00}.{width:0.00}.{track:0.00}.{twin}", b =>
        {
            for (int side = -1; side <= 1; side += 2)
            {
                var wheel = WheelLook.Mesh(style, radius, width, side < 0);
                b.Add(wheel, new Vector3(side * track, 0, 0), Palette.White);
                if (twin) b.Add(wheel, new Vector3(side * (track - width - 0.02f), 0, 0), Palette.White);
            }
            b.Cylinder(Vector3.Zero, 0.07f, track * 2 - width, Vector3.UnitX, Palette.Charcoal, 6);
            return b;
        });

    /// <summary>An axle object "Axle_<paramref name="index"/>" at (0, radius, <paramref name="z"/>).</summary>
    public static SceneObject Build(Transform parent, int index, float z, RimStyle style, float radius, float width, float track, bool twin = false) =>
        LookParts.Renderer(parent, LookNames.Axle + index, Mesh(style, radius, width, track, twin), ArtMaterials.Rubber, new Vector3(0, radius, z));
}
