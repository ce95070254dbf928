namespace FourLanes.Game.Templates.Looks;

/// <summary>
/// The flying bosses. The helicopter: "Body", "Cabin" (canopy), "Rotor" (blades in its local XY
/// plane, resting at Euler (−90, 0, 0) so a (−90, spin, 0) rotation turns it flat), "BackRotor"
/// (tail blades spinning about local x), "Muzzle" (missile launch point under the stub wings).
/// "Rotor/RotorBlur" is a faint disc that turns with the blades. The plane and the missile are
/// described at their builders. Nose along +z.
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
        // The blades spin far too fast to read one by one: a faint disc turns with them.
        LookParts.Renderer(rotor.Transform, LookNames.RotorBlur, LookParts.Mesh("heli.rotor.blur", b =>
        {
            b.Cylinder(Vector3.Zero, 5.1f, 0.01f, Vector3.UnitZ, Palette.Charcoal with { A = 45 }, 28);
            return b;
        }), ArtMaterials.Smoke);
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

    /// <summary>Grey-green of the transport plane.</summary>
    static readonly Color32 PlaneGreen = Palette.Mix(Palette.Military, Palette.LightGrey, 0.4f);

    /// <summary>Left and right propeller hubs, and the wing tips where the chest spawners hang.</summary>
    public static readonly Vector3 PropellerLeft = new(-3.3f, 1.0f, 2.75f), PropellerRight = new(3.3f, 1.0f, 2.75f);
    public static readonly Vector3 WingTipLeft = new(-7.7f, 1.05f, 0.6f), WingTipRight = new(7.7f, 1.05f, 0.6f);

    /// <summary>
    /// The twin-engine military transport: 15 long and 16 across the wings, nose along +z.
    /// "Body", "Cabin" (glass and the red and green wing-tip lights), "Propeller" ×2 (blades in
    /// their local XY plane, spinning about z), "Hatch" (the tail ramp).
    /// </summary>
    public static SceneObject Plane(Transform parent)
    {
        LookParts.Renderer(parent, LookNames.Body, LookParts.Mesh("plane.body", b =>
        {
            // Fuselage: a lathe along z, blunt nose, tail cone lifted towards the fin.
            Span<Vector2> fuselage = stackalloc Vector2[]
            {
                new(0, -7.5f), new(0.45f, -7.2f), new(1.0f, -5.2f), new(1.3f, -2.5f), new(1.35f, 3.5f), new(1.15f, 6.0f), new(0.6f, 7.2f), new(0, 7.5f),
            };
            b.Lathe(Vector3.Zero, fuselage, Vector3.UnitZ, PlaneGreen, 14);
            b.Box(new Vector3(0, -1.05f, 0.3f), new Vector3(2.2f, 0.5f, 4.2f), Palette.MilitaryDark, 0.18f);
            for (int side = -1; side <= 1; side += 2)
            {
                // High wing, a little dihedral; one engine nacelle under each.
                var dihedral = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, side * 0.05f);
                b.Box(new Vector3(side * 4.1f, 1.35f, 0.8f), new Vector3(7.6f, 0.26f, 2.3f), PlaneGreen, 0.08f, dihedral);
                b.Capsule(new Vector3(side * 3.3f, 1.0f, 1.1f), 0.5f, 3.0f, Vector3.UnitZ, PlaneGreen, 10);
                b.Cylinder(new Vector3(side * 3.3f, 1.0f, 2.62f), 0.36f, 0.14f, Vector3.UnitZ, Palette.Charcoal, 10);
                b.Box(new Vector3(side * 1.5f, -0.9f, 0.2f), new Vector3(0.7f, 0.5f, 2.4f), Palette.MilitaryDark, 0.15f);
                // Tailplane.
                b.Box(new Vector3(side * 2.1f, 1.0f, -6.3f), new Vector3(3.6f, 0.16f, 1.3f), PlaneGreen, 0.05f);
            }
            b.Box(new Vector3(0, 2.3f, -6.4f), new Vector3(0.22f, 3.0f, 1.8f), PlaneGreen, 0.05f, Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.3f));
            b.Box(new Vector3(0, 2.9f, -6.7f), new Vector3(0.24f, 0.6f, 1.2f), Palette.MilitaryDark, 0.03f, Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.3f));
            b.Box(new Vector3(0, -0.4f, -6.0f), new Vector3(1.6f, 0.08f, 1.8f), Palette.Charcoal, 0f, Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.35f));
            return b;
        }), ArtMaterials.Vehicle);
        LookParts.Renderer(parent, LookNames.Cabin, LookParts.Mesh("plane.glass", b =>
        {
            b.Frustum(new Vector3(0, 0.75f, 6.0f), new Vector3(1.5f, 0.45f, 0.9f), new Vector2(0.8f, 0.5f), Palette.Glass, new Vector2(0, -0.2f),
                Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.3f));
            for (int side = -1; side <= 1; side += 2)
            {
                var tip = new Vector3(side * 7.95f, 1.55f, 0.8f);
                b.Box(tip, new Vector3(0.14f, 0.14f, 0.4f), side < 0 ? Palette.PoliceRed : Palette.Grass, 0.03f);
                for (int w = 0; w < 5; w++)
                    b.Box(new Vector3(side * 1.33f, 0.55f, 3.4f - w * 1.4f), new Vector3(0.05f, 0.28f, 0.34f), Palette.Glass);
            }
            b.Box(new Vector3(0, 3.75f, -7.1f), new Vector3(0.1f, 0.12f, 0.12f), Palette.Taillight);
            return b;
        }), ArtMaterials.Glass);
        var blades = LookParts.Mesh("plane.propeller", b =>
        {
            for (int i = 0; i < 4; i++)
            {
                var q = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2 * i + 0.3f);
                b.Box(Vector3.Transform(new Vector3(0.75f, 0, 0), q), new Vector3(1.5f, 0.2f, 0.05f), Palette.Charcoal, 0.01f,
                    q * Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.35f));
            }
            b.Cylinder(new Vector3(0, 0, 0.12f), 0.2f, 0.35f, Vector3.UnitZ, Palette.OffWhite, 10, 0.04f);
            // A faint disc, so the spinning blades read as a blur.
            b.Cylinder(Vector3.Zero, 1.5f, 0.01f, Vector3.UnitZ, Palette.Charcoal with { A = 50 }, 20);
            return b;
        });
        LookParts.Renderer(parent, LookNames.Propeller, blades, ArtMaterials.Smoke, PropellerLeft);
        LookParts.Renderer(parent, LookNames.Propeller, blades, ArtMaterials.Smoke, PropellerRight);
        LookParts.Empty(parent, LookNames.Hatch, new Vector3(0, -0.6f, -6.5f));
        return parent.SceneObject;
    }

    /// <summary>The missile's meshes are modelled this many times larger than it flies: its root is scaled back by the inverse.</summary>
    public const float MissileModelScale = 100f;

    /// <summary>
    /// The helicopter's missile, 1.8 long once its root has <see cref="MissileModelScale"/>'s
    /// inverse as scale, nose along +z: "Body" (light-grey shell, red nose, four fins), "Fire"
    /// (engine flame) and "Smoke" (trail), flat ribbons laid along their own +z, faces up, that the
    /// missile stretches towards its launch point.
    /// </summary>
    public static SceneObject Missile(Transform parent)
    {
        const float k = MissileModelScale;
        LookParts.Renderer(parent, LookNames.Body, LookParts.Mesh("missile.body", b =>
        {
            var shell = new MeshBuilder();
            Span<Vector2> profile = stackalloc Vector2[]
            {
                new(0, -0.9f), new(0.11f, -0.9f), new(0.13f, -0.7f), new(0.13f, 0.5f), new(0.1f, 0.72f), new(0.04f, 0.87f), new(0, 0.9f),
            };
            shell.Lathe(Vector3.Zero, profile, Vector3.UnitZ, Palette.LightGrey, 10);
            shell.Cylinder(new Vector3(0, 0, 0.74f), 0.104f, 0.3f, Vector3.UnitZ, Palette.DamageRed, 10, 0.03f);
            for (int i = 0; i < 4; i++)
            {
                var q = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2 * i + MathF.PI / 4);
                shell.Box(Vector3.Transform(new Vector3(0.22f, 0, -0.68f), q), new Vector3(0.2f, 0.02f, 0.3f), Palette.Charcoal, 0f, q);
                shell.Box(Vector3.Transform(new Vector3(0.16f, 0, 0.2f), q), new Vector3(0.07f, 0.015f, 0.16f), Palette.Charcoal, 0f, q);
            }
            return b.Add(shell, Matrix4x4.CreateScale(k));
        }), ArtMaterials.Vehicle);
        // Flame: 1.2 long (in the missile's units ×100) per unit of its z scale, so the trail, which
        // sits 120 × that scale behind, starts where the flame ends.
        LookParts.Renderer(parent, LookNames.Fire, LookParts.Mesh("missile.flame", b => Ribbon(b, 120f, 26f, 8f, Palette.FlameCore, Palette.Flame with { A = 0 }, 4)),
            ArtMaterials.Flame, new Vector3(0, 0, -0.9f * k));
        // Smoke: a long soft ribbon, thick and grey near the missile, thinning towards the launch.
        LookParts.Renderer(parent, LookNames.Smoke, LookParts.Mesh("missile.smoke", b => Ribbon(b, 550f, 30f, 70f, Palette.SmokeLight with { A = 190 }, Palette.SmokeLight with { A = 0 }, 10)),
            ArtMaterials.Smoke, new Vector3(0, 0, -0.9f * k));
        parent.LocalScale = new Vector3(1f / k);
        return parent.SceneObject;
    }

    /// <summary>A flat ribbon from z = 0 to <paramref name="length"/>, faces up, from <paramref name="near"/> to <paramref name="far"/> in colour and width.</summary>
    static MeshBuilder Ribbon(MeshBuilder b, float length, float nearWidth, float farWidth, Color32 near, Color32 far, int segments)
    {
        int first = b.VertexCount;
        for (int j = 0; j <= segments; j++)
        {
            float t = j / (float)segments;
            float half = (nearWidth + (farWidth - nearWidth) * t) * 0.5f;
            var c = Palette.Mix(near, far, t);
            b.Vertex(new Vector3(-half, 0, length * t), Vector3.UnitY, new Vector2(0, t), c);
            b.Vertex(new Vector3(half, 0, length * t), Vector3.UnitY, new Vector2(1, t), c);
        }
        for (int j = 0; j < segments; j++)
        {
            int a = first + j * 2;
            b.Quad(a, a + 2, a + 3, a + 1, Vector3.UnitY);
        }
        return b;
    }

    /// <summary>
    /// The missiles' aim point on the road: a red glowing ring with a cross, 3 across, flat at the
    /// road surface. "Marker" is the ring, which the aim point pulses.
    /// </summary>
    public static SceneObject AimPoint(Transform parent)
    {
        LookParts.Renderer(parent, LookNames.Marker, LookParts.Mesh("aim.marker", b =>
        {
            b.Add(Shapes.Torus(1.35f, 0.12f, 28, 4), Matrix4x4.CreateScale(1, 0.15f, 1), Palette.PoliceRed);
            b.Add(Shapes.Torus(0.7f, 0.06f, 20, 4), Matrix4x4.CreateScale(1, 0.15f, 1), Palette.PoliceRed);
            b.Box(Vector3.Zero, new Vector3(3.2f, 0.02f, 0.16f), Palette.PoliceRed);
            b.Box(Vector3.Zero, new Vector3(0.16f, 0.02f, 3.2f), Palette.PoliceRed);
            return b;
        }), ArtMaterials.Flame);
        return parent.SceneObject;
    }
}
