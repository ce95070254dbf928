namespace FourLanes.Game.Templates.Looks;

/// <summary>
/// The fuel pieces, flat in their local XY plane facing -z like the rest of the HUD: the fuel bar
/// (a full half pivoting on its left end and an empty half on its right end, each on its own
/// material instance) and the refill gauge (a half dial with a needle pivoting at its centre).
/// </summary>
public static class FuelLook
{
    public const string Full = "Full", Empty = "Empty", Needle = "Needle";

    /// <summary>The bar, <paramref name="size"/> across, its left end at the holder's origin.</summary>
    public static (MeshRenderer full, MeshRenderer empty) Bar(Transform parent, string name, Vector2 size)
    {
        var holder = LookParts.Empty(parent, name);
        var back = HudLook.Panel(holder.Transform, "Back", size + new Vector2(0.02f, 0.02f));
        back.Transform.LocalPosition = new Vector3(size.X * 0.5f, 0, 0.01f);
        var full = LookParts.Renderer(holder.Transform, Full, LookParts.Mesh("fuel.bar.left", b => Quad(b, 0f, 1f)), ArtMaterials.HudIcon);
        full.Transform.LocalScale = new Vector3(size.X, size.Y, 1f);
        var empty = LookParts.Renderer(holder.Transform, Empty, LookParts.Mesh("fuel.bar.right", b => Quad(b, -1f, 0f)), ArtMaterials.HudIcon);
        empty.Transform.LocalPosition = new Vector3(size.X, 0, 0);
        empty.Transform.LocalScale = new Vector3(size.X, size.Y, 1f);
        var emptyRenderer = empty.GetComponent<MeshRenderer>()!;
        emptyRenderer.Material!.Color = new Color(0.1f, 0.12f, 0.18f, 1f);
        return (full.GetComponent<MeshRenderer>()!, emptyRenderer);
    }

    /// <summary>
    /// The gauge dial with its needle. The needle's holder is turned so that the needle's own
    /// rotation of (90, angle, 0) sweeps it across the dial's face.
    /// </summary>
    public static SceneObject Gauge(Transform parent, string name, float radius)
    {
        var holder = LookParts.Empty(parent, name);
        LookParts.Renderer(holder.Transform, "Dial", LookParts.Mesh("fuel.dial", Dial), ArtMaterials.HudPanel).Transform.LocalScale = new Vector3(radius, radius, 1f);
        var pivot = LookParts.Empty(holder.Transform, "Pivot", new Vector3(0, 0, -0.005f));
        pivot.Transform.LocalRotation = Rotations.Euler(-90f, 0f, 0f);
        var needle = LookParts.Empty(pivot.Transform, Needle);
        var hand = LookParts.Renderer(needle.Transform, "Hand", LookParts.Mesh("fuel.needle", NeedleShape), ArtMaterials.HudIcon);
        hand.Transform.LocalScale = new Vector3(radius, radius, 1f);
        return holder;
    }

    static MeshBuilder Quad(MeshBuilder b, float x0, float x1)
    {
        var n = -Vector3.UnitZ;
        int a = b.Vertex(new Vector3(x0, -0.5f, 0), n, new Vector2(0, 0), Palette.White);
        int c = b.Vertex(new Vector3(x0, 0.5f, 0), n, new Vector2(0, 1), Palette.White);
        int d = b.Vertex(new Vector3(x1, 0.5f, 0), n, new Vector2(1, 1), Palette.White);
        int e = b.Vertex(new Vector3(x1, -0.5f, 0), n, new Vector2(1, 0), Palette.White);
        b.Quad(a, c, d, e, n);
        return b;
    }

    /// <summary>A half disc, red at the empty end through yellow to green at the full end, with a dark hub.</summary>
    static MeshBuilder Dial(MeshBuilder b)
    {
        const int steps = 24;
        var n = -Vector3.UnitZ;
        var red = new Color(0.9f, 0.25f, 0.2f);
        var yellow = new Color(1f, 0.8f, 0.2f);
        var green = new Color(0.25f, 0.85f, 0.35f);
        int centre = b.Vertex(new Vector3(0, 0, 0), n, Vector2.Zero, new Color32(30, 36, 50, 255));
        for (int i = 0; i <= steps; i++)
        {
            float t = i / (float)steps;
            // From the left (-70 degrees off upright) to the right (+70).
            float a = (160f - t * 140f) * MathF.PI / 180f;
            var c = t < 0.5f ? Color.Lerp(red, yellow, t * 2f) : Color.Lerp(yellow, green, t * 2f - 1f);
            b.Vertex(new Vector3(MathF.Cos(a), MathF.Sin(a), 0), n, Vector2.Zero, c.ToColor32());
        }
        for (int i = 0; i < steps; i++) b.Triangle(centre, centre + 1 + i, centre + 2 + i, n);
        return b;
    }

    /// <summary>A tapered hand from the hub up to just inside the rim.</summary>
    static MeshBuilder NeedleShape(MeshBuilder b)
    {
        var n = -Vector3.UnitZ;
        var ink = new Color32(245, 245, 250, 255);
        int a = b.Vertex(new Vector3(-0.07f, 0, 0), n, Vector2.Zero, ink);
        int c = b.Vertex(new Vector3(0, 0.92f, 0), n, Vector2.Zero, ink);
        int d = b.Vertex(new Vector3(0.07f, 0, 0), n, Vector2.Zero, ink);
        int e = b.Vertex(new Vector3(0, -0.12f, 0), n, Vector2.Zero, ink);
        b.Triangle(a, c, d, n);
        b.Triangle(a, d, e, n);
        return b;
    }
}
