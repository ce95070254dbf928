/*
 * Builds a static wreck from the ordinary coupe's shape data. Build hangs the parts under the
 * caller's transform: one merged body mesh, then fire and smoke as separate children because they
 * need other materials. The body is modelled upright in a builder of its own and added tilted,
 * while the wheels are added directly to the outer builder and stay square to the ground.
 */
namespace FourLanes.Game.Templates.Looks;

/// <summary>
/// The wreck left after a crash: a charred, crumpled coupe with a caved roof, a sprung bonnet
/// and a lost wheel, still smoking. Children: "Body" (one mesh, wheels included: a wreck's
/// wheels do not turn), "Fire", "Smoke", "Shadow", "Collider". Four draws.
/// </summary>
public static class WreckLook
{
    public static SceneObject Build(Transform parent)
    {
        var s = CarShapes.Of(CarModel.Coupe);
        LookParts.Renderer(parent, LookNames.Body, Mesh(s), ArtMaterials.Vehicle);
        LookParts.Renderer(parent, LookNames.Fire, FireMesh(), ArtMaterials.Flame, new Vector3(0, 0.9f, 1.2f));
        LookParts.Renderer(parent, LookNames.Smoke, SmokeLook.Mesh(), ArtMaterials.Smoke, new Vector3(0, 1.0f, 0.9f));
        LookParts.Shadow(parent, s.Width + 0.6f, s.Length + 0.6f);
        LookParts.Empty(parent, LookNames.Collider, new Vector3(0, 0.6f, 0));
        return parent.SceneObject;
    }

    /// <summary>
    /// The key doesn't name the shape, which holds while Build passes the coupe alone; a second
    /// shape would need a key of its own.
    /// </summary>
    static Mesh Mesh(CarShape s) => LookParts.Mesh("wreck", b =>
    {
        // Sits low and leans towards the missing front-left wheel.
        var lean = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -0.06f) * Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.05f);
        // With row vectors the left matrix applies first: the body is tilted about the origin,
        // then lowered by 0.1.
        var place = Matrix4x4.CreateFromQuaternion(lean) * Matrix4x4.CreateTranslation(0, -0.1f, 0);
        var body = new MeshBuilder();
        body.Extrude(Vector3.Zero, CarShapes.BodyOutline(s), s.Width, Palette.Burnt, 0.12f, 0.94f);
        // Squeezes the cabin to 55% of its height for the caved roof.
        var cabin = Squash(s.Cabin, 0.55f);
        body.Extrude(Vector3.Zero, cabin, s.CabinWidth, Palette.Shade(Palette.Burnt, 0.7f), 0.06f, 0.7f);
        body.Box(new Vector3(0.3f, 0.96f, 1.55f), new Vector3(1.7f, 0.06f, 1.1f), Palette.BurntRust, 0.02f,
            Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.45f) * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.15f));
        body.Box(new Vector3(-0.3f, 0.45f, -s.Length * 0.5f), new Vector3(1.2f, 0.18f, 0.2f), Palette.Charcoal, 0.04f,
            Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.25f));
        // Heights alternate between 0.95 and 1.0 so that overlapping scraps don't lie in one
        // plane.
        for (int i = 0; i < 6; i++)
            body.Box(new Vector3(-0.8f + i * 0.3f, 0.95f + (i % 2) * 0.05f, -0.2f - i * 0.15f), new Vector3(0.25f, 0.05f, 0.3f), Palette.BurntRust, 0.01f,
                Quaternion.CreateFromAxisAngle(Vector3.UnitY, i * 0.7f));
        b.Add(body.ToMesh("wreck body"), place, Palette.White);
        // Starts at 1 because 0 would be the front-left wheel, the lost one. 1 is front right, 2
        // rear left, 3 rear right.
        for (int i = 1; i < 4; i++)
        {
            bool front = i < 2, left = i % 2 == 0;
            // Sunk by 0.04, so the tyres look flat.
            var at = new Vector3(left ? -s.Track : s.Track, s.WheelRadius - 0.04f, front ? s.FrontAxle : s.RearAxle);
            b.Add(WheelLook.Mesh(RimStyle.FiveSpoke, s.WheelRadius, s.WheelWidth, left), at, Palette.Shade(Palette.White, 0.55f));
        }
        // The lost wheel: a quarter turn about z makes its axle vertical, and half the wheel's
        // width as height lays it flat on the ground, beside and ahead of its axle.
        b.Add(WheelLook.Mesh(RimStyle.FiveSpoke, s.WheelRadius, s.WheelWidth, true),
            Matrix4x4.CreateRotationZ(MathF.PI / 2) * Matrix4x4.CreateTranslation(-s.Width * 0.5f - 0.7f, s.WheelWidth * 0.5f, s.FrontAxle + 0.6f),
            Palette.Shade(Palette.White, 0.5f));
        return b;
    });

    /// <summary>
    /// Three cones (top radius 0) of different heights, set off from one another so the inner
    /// colours show. Their bases are near y 0, so the position given in Build is the foot of the
    /// fire.
    /// </summary>
    static Mesh FireMesh() => LookParts.Mesh("wreck.fire", b =>
    {
        b.Cylinder(new Vector3(0, 0.25f, 0), 0.35f, 0.6f, Vector3.UnitY, Palette.FlameEdge, 7, 0.0f);
        b.Cylinder(new Vector3(0.25f, 0.18f, -0.2f), 0.22f, 0.45f, Vector3.UnitY, Palette.Flame, 6, 0.0f);
        b.Cylinder(new Vector3(-0.1f, 0.15f, 0.1f), 0.18f, 0.35f, Vector3.UnitY, Palette.FlameCore, 6, 0.0f);
        return b;
    });

    /// <summary>
    /// Scales heights towards the first point's Y, so the outline must not be empty and has to
    /// start on its base line. With base 0.9 and factor 0.55, a point at 1.4 drops to 1.175. The
    /// result is a new array, which leaves the shared car shape unchanged.
    /// </summary>
    static Vector2[] Squash(Vector2[] outline, float factor)
    {
        float baseY = outline[0].Y;
        var result = new Vector2[outline.Length];
        for (int i = 0; i < outline.Length; i++)
            result[i] = new Vector2(outline[i].X, baseY + (outline[i].Y - baseY) * factor);
        return result;
    }
}
