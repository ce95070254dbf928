namespace FourLanes.Game.Templates.Looks;

/// <summary>
/// The flying bosses. The helicopter: "Body", "Cabin" (canopy), "Rotor" (blades in its local XY
/// plane, resting at Euler (−90, 0, 0) so a (−90, spin, 0) rotation turns it flat), "BackRotor"
/// (tail blades spinning about local x), "Muzzle" (missile launch point under the stub wings).
/// The plane: a cargo plane 20 long with a 24 span, "Body", "Cabin", "Hatch" (its open tail
/// ramp, where dropped chests leave). Nose along +z.
/// </summary>
public static class AircraftLook
{
    public static SceneObject Helicopter(Transform parent)
    {
        LookParts.Renderer(parent, LookNames.Body, LookParts.Mesh("heli.body", b =>
        {
            Span<Vector2> hull = stackalloc Vector2[]
            {
                new(-1.6f, 0.2f), new(1.2f, 0.1f), new(2.2f, 0.5f), new(2.5f, 1.0f), new(2.2f, 1.5f), new(1.0f, 2.0f), new(-1.2f, 2.0f), new(-2.0f, 1.4f),
            };
            b.Extrude(Vector3.Zero, hull, 1.9f, Palette.Military, 0.3f, 0.85f);
            b.Frustum(new Vector3(0, 1.15f, -4.0f), new Vector3(0.45f, 0.5f, 4.4f), new Vector2(0.6f, 1f), Palette.Military, new Vector2(0, 0));
            b.Box(new Vector3(0, 1.9f, -6.1f), new Vector3(0.12f, 1.6f, 0.9f), Palette.MilitaryDark, 0.04f, Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.35f));
            b.Box(new Vector3(0, 1.2f, -5.6f), new Vector3(1.8f, 0.08f, 0.5f), Palette.MilitaryDark, 0.02f);
            b.Cylinder(new Vector3(0, 2.25f, -0.1f), 0.35f, 0.5f, Vector3.UnitY, Palette.MilitaryDark, 10, 0.25f);
            for (int side = -1; side <= 1; side += 2)
            {
                b.Box(new Vector3(side * 0.5f, -0.25f, 0.1f), new Vector3(0.06f, 0.5f, 0.08f), Palette.Charcoal);
                b.Capsule(new Vector3(side * 0.9f, -0.5f, 0.2f), 0.06f, 3.4f, Vector3.UnitZ, Palette.Charcoal, 6);
                b.Box(new Vector3(side * 1.35f, 0.9f, 0.1f), new Vector3(0.9f, 0.08f, 0.6f), Palette.MilitaryDark, 0.02f);
                b.Capsule(new Vector3(side * 1.6f, 0.7f, 0.3f), 0.2f, 1.5f, Vector3.UnitZ, Palette.Charcoal, 8);
                b.Cylinder(new Vector3(side * 1.6f, 0.7f, 1.05f), 0.14f, 0.06f, Vector3.UnitZ, Palette.DamageRed, 8);
            }
            b.Box(new Vector3(0, 0.9f, -1.3f), new Vector3(1.96f, 0.2f, 0.9f), Palette.Hazard);
            return b;
        }), ArtMaterials.Vehicle);
        LookParts.Renderer(parent, LookNames.Cabin, LookParts.Mesh("heli.canopy", b =>
        {
            Span<Vector2> canopy = stackalloc Vector2[] { new(0.6f, 0.9f), new(2.35f, 0.8f), new(2.45f, 1.1f), new(2.0f, 1.6f), new(0.7f, 1.95f) };
            b.Extrude(Vector3.Zero, canopy, 1.72f, Palette.Glass, 0.2f, 0.7f);
            b.Box(new Vector3(0, 0.3f, 2.0f), new Vector3(0.3f, 0.1f, 0.1f), Palette.Headlight, 0.02f);
            b.Box(new Vector3(0, 1.1f, -6.5f), new Vector3(0.1f, 0.1f, 0.1f), Palette.Taillight);
            return b;
        }), ArtMaterials.Glass);
        var rotor = LookParts.Renderer(parent, LookNames.Rotor, LookParts.Mesh("heli.rotor", b =>
        {
            // Built in the XY plane, mast along +z: the rotor's rest rotation lays it flat.
            for (int i = 0; i < 4; i++)
            {
                var q = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2 * i);
                b.Box(Vector3.Transform(new Vector3(2.6f, 0, 0), q), new Vector3(5.0f, 0.32f, 0.05f), Palette.Charcoal, 0.015f, q);
            }
            b.Cylinder(Vector3.Zero, 0.25f, 0.2f, Vector3.UnitZ, Palette.MilitaryDark, 10);
            return b;
        }), ArtMaterials.Vehicle, new Vector3(0, 2.55f, -0.1f));
        rotor.Transform.LocalEulerAngles = new Vector3(-90, 0, 0);
        LookParts.Renderer(parent, LookNames.BackRotor, LookParts.Mesh("heli.tailrotor", b =>
        {
            // Blades in the YZ plane, spinning about x.
            for (int i = 0; i < 2; i++)
            {
                var q = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2 * i);
                b.Box(Vector3.Zero, new Vector3(0.04f, 1.5f, 0.16f), Palette.Charcoal, 0.01f, q);
            }
            b.Cylinder(Vector3.Zero, 0.09f, 0.12f, Vector3.UnitX, Palette.MilitaryDark, 8);
            return b;
        }), ArtMaterials.Vehicle, new Vector3(0.15f, 1.95f, -6.2f));
        LookParts.Empty(parent, LookNames.Muzzle, new Vector3(0, 0.7f, 1.2f));
        return parent.SceneObject;
    }

    public static SceneObject Plane(Transform parent)
    {
        LookParts.Renderer(parent, LookNames.Body, LookParts.Mesh("plane.body", b =>
        {
            // Fuselage: a lathe along z, round nose, tapering tail cone lifted for the ramp.
            Span<Vector2> fuselage = stackalloc Vector2[]
            {
                new(0, -10f), new(0.7f, -9.6f), new(1.5f, -6.5f), new(1.75f, -3f), new(1.8f, 4f), new(1.6f, 7.5f), new(1.0f, 9.4f), new(0, 10f),
            };
            b.Lathe(new Vector3(0, 0, 0), fuselage, Vector3.UnitZ, Palette.PlaneBody, 14);
            b.Box(new Vector3(0, -0.2f, 0.5f), new Vector3(3.0f, 0.5f, 6.0f), Palette.LightGrey, 0.2f);
            // High wings with a little dihedral, engines under them.
            for (int side = -1; side <= 1; side += 2)
            {
                var dihedral = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, side * 0.06f);
                b.Box(new Vector3(side * 6.6f, 1.9f, 1.0f), new Vector3(11.2f, 0.3f, 3.0f), Palette.PlaneBody, 0.1f, dihedral);
                b.Box(new Vector3(side * 12.0f, 2.25f, 0.8f), new Vector3(0.4f, 0.3f, 1.8f), Palette.PlaneAccent, 0.1f);
                for (int e = 0; e < 2; e++)
                {
                    float x = side * (3.8f + e * 3.2f);
                    b.Capsule(new Vector3(x, 1.2f, 1.6f), 0.55f, 3.2f, Vector3.UnitZ, Palette.LightGrey, 10);
                    b.Cylinder(new Vector3(x, 1.2f, 3.2f), 0.42f, 0.1f, Vector3.UnitZ, Palette.Charcoal, 10);
                    b.Box(new Vector3(x, 3.21f - 1.5f, 3.25f), new Vector3(0.12f, 2.2f, 0.06f), Palette.Charcoal, 0.02f);
                }
                b.Box(new Vector3(side * 2.6f, 1.2f, -8.0f), new Vector3(4.4f, 0.18f, 1.6f), Palette.PlaneBody, 0.05f);
            }
            b.Box(new Vector3(0, 3.0f, -8.3f), new Vector3(0.25f, 3.8f, 2.2f), Palette.PlaneBody, 0.06f, Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.3f));
            b.Box(new Vector3(0, 3.4f, -8.5f), new Vector3(0.28f, 1.0f, 1.6f), Palette.PlaneAccent, 0.04f, Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.3f));
            for (int side = -1; side <= 1; side += 2)
                b.Box(new Vector3(side * 1.79f, 0.4f, 0), new Vector3(0.04f, 0.35f, 15f), Palette.PlaneAccent);
            b.Box(new Vector3(0, -1.0f, -7.4f), new Vector3(2.0f, 0.08f, 2.2f), Palette.Charcoal, 0f, Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.35f));
            return b;
        }), ArtMaterials.Vehicle);
        LookParts.Renderer(parent, LookNames.Cabin, LookParts.Mesh("plane.glass", b =>
        {
            b.Frustum(new Vector3(0, 1.05f, 8.4f), new Vector3(1.8f, 0.5f, 1.0f), new Vector2(0.8f, 0.5f), Palette.Glass, new Vector2(0, -0.2f),
                Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.25f));
            for (int side = -1; side <= 1; side += 2)
            {
                b.Box(new Vector3(side * 12.2f, 2.25f, 0.8f), new Vector3(0.1f, 0.12f, 0.3f), side < 0 ? Palette.PoliceRed : Palette.Grass);
                for (int w = 0; w < 6; w++)
                    b.Box(new Vector3(side * 1.78f, 0.9f, 5.0f - w * 1.6f), new Vector3(0.05f, 0.3f, 0.35f), Palette.Glass);
            }
            return b;
        }), ArtMaterials.Glass);
        LookParts.Empty(parent, LookNames.Hatch, new Vector3(0, -1.2f, -8.2f));
        return parent.SceneObject;
    }

    /// <summary>
    /// The helicopter's missile, 1.8 long, nose along +z: "Body", "Fire" (engine flame) and
    /// "Smoke" (trail), both at the tail.
    /// </summary>
    public static SceneObject Missile(Transform parent)
    {
        LookParts.Renderer(parent, LookNames.Body, LookParts.Mesh("missile", b =>
        {
            Span<Vector2> shell = stackalloc Vector2[]
            {
                new(0, -0.9f), new(0.12f, -0.9f), new(0.14f, -0.7f), new(0.14f, 0.5f), new(0.1f, 0.75f), new(0.04f, 0.88f), new(0, 0.9f),
            };
            b.Lathe(Vector3.Zero, shell, Vector3.UnitZ, Palette.OffWhite, 10);
            b.Cylinder(new Vector3(0, 0, 0.62f), 0.142f, 0.12f, Vector3.UnitZ, Palette.DamageRed, 10, 0.11f);
            for (int i = 0; i < 4; i++)
            {
                var q = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2 * i + MathF.PI / 4);
                b.Box(Vector3.Transform(new Vector3(0.22f, 0, -0.68f), q), new Vector3(0.2f, 0.02f, 0.3f), Palette.Charcoal, 0f, q);
                b.Box(Vector3.Transform(new Vector3(0.17f, 0, 0.2f), q), new Vector3(0.08f, 0.015f, 0.18f), Palette.Charcoal, 0f, q);
            }
            return b;
        }), ArtMaterials.Vehicle);
        LookParts.Renderer(parent, LookNames.Fire, LookParts.Mesh("missile.fire", b =>
        {
            b.Cylinder(new Vector3(0, 0, -1.25f), 0.0f, 0.7f, Vector3.UnitZ, Palette.Flame, 8, 0.13f);
            b.Cylinder(new Vector3(0, 0, -1.1f), 0.0f, 0.4f, Vector3.UnitZ, Palette.FlameCore, 8, 0.08f);
            return b;
        }), ArtMaterials.Flame);
        LookParts.Renderer(parent, LookNames.Smoke, SmokeLook.Trail(), ArtMaterials.Smoke, new Vector3(0, 0, -1.1f));
        return parent.SceneObject;
    }
}
