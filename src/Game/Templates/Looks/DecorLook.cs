namespace FourLanes.Game.Templates.Looks;

/// <summary>
/// The small moving pieces of the menus and the HUD: the shine over a button, sparkle stars and
/// the sliding backdrop. Flat pieces face -z like the rest of the HUD.
/// </summary>
public static class DecorLook
{
    public const string ShineName = "Shine";
    const int Side = 4;

    /// <summary>
    /// A shine of <paramref name="size"/> over a button: a 4 × 4 grid in its local XZ plane, turned
    /// to face the camera and scaled to the button, which its <see cref="MakeButtonMesh"/> rounds.
    /// </summary>
    public static SceneObject ButtonShine(Transform parent, Vector2 size, float corner)
    {
        var shine = LookParts.Renderer(parent, ShineName, ArtCache.Get("mesh.button.grid", ButtonGrid), ArtMaterials.ButtonShine, new Vector3(0, 0, -0.005f));
        shine.Transform.LocalRotation = Rotations.Euler(-90f, 0f, 0f);
        shine.Transform.LocalScale = new Vector3(size.X, 1f, size.Y);
        shine.AddComponent<MakeButtonMesh>().roundCornerSize = corner;
        return shine;
    }

    /// <summary>The button grid: vertex row × 4 + column, row 0 at +z, column 0 at +x, evenly spaced until shaped.</summary>
    public static Mesh ButtonGrid()
    {
        var vertices = new Vector3[Side * Side];
        var normals = new Vector3[Side * Side];
        var uvs = new Vector2[Side * Side];
        for (int row = 0; row < Side; row++)
            for (int column = 0; column < Side; column++)
            {
                int i = row * Side + column;
                vertices[i] = new Vector3(0.5f - column / 3f, 0f, 0.5f - row / 3f);
                normals[i] = Vector3.UnitY;
                uvs[i] = new Vector2(1f - column / 3f, 1f - row / 3f);
            }
        var triangles = new List<int>();
        for (int row = 0; row < Side - 1; row++)
            for (int column = 0; column < Side - 1; column++)
            {
                int a = row * Side + column, b = a + 1, c = a + Side, d = c + 1;
                triangles.AddRange(new[] { a, c, b, b, c, d });
            }
        var mesh = new Mesh { Name = "button grid", Vertices = vertices, Normals = normals, Uvs = uvs, Triangles = triangles.ToArray() };
        mesh.MarkChanged();
        return mesh;
    }

    /// <summary>A lit star facing the camera, on its own material (a <see cref="BlikStar"/> turns it).</summary>
    public static SceneObject Sparkle(Transform? parent, string name, Vector3 at, float size)
    {
        var star = StarQuad(parent, name, ArtCache.Get("mesh.plate", PlateLook.QuadMesh), at, size);
        star.AddComponent<BlikStar>();
        return star;
    }

    /// <summary>A lit star laid in its XZ plane, which a <see cref="BlinkStarY"/> stands up and spins about the vertical.</summary>
    public static SceneObject SpinningSparkle(Transform? parent, string name, Vector3 at, float size)
    {
        var star = StarQuad(parent, name, ArtCache.Get("mesh.star.flat", FlatQuad), at, size);
        star.GetComponent<MeshRenderer>()!.Material!.DoubleSided = true;
        star.AddComponent<BlinkStarY>();
        return star;
    }

    static SceneObject StarQuad(Transform? parent, string name, Mesh mesh, Vector3 at, float size)
    {
        var star = new SceneObject(name, parent) { Layer = parent?.SceneObject.Layer ?? 0 };
        star.Transform.LocalPosition = at;
        star.Transform.LocalScale = new Vector3(size, size, size);
        var renderer = star.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = ArtMaterials.HudStar;
        HudLook.SetStar(renderer, true);
        return star;
    }

    /// <summary>A round glow of <paramref name="size"/> lying flat on the floor, in <paramref name="tint"/>, on its own material.</summary>
    public static SceneObject FloorGlow(Transform parent, string name, float size, Color tint)
    {
        var glow = LookParts.Renderer(parent, name, ArtCache.Get("mesh.star.flat", FlatQuad), ArtMaterials.HudGlow);
        glow.Transform.LocalScale = new Vector3(size, 1f, size);
        var material = glow.GetComponent<MeshRenderer>()!.Material!;
        material.Color = tint;
        material.DoubleSided = true;
        return glow;
    }

    static Mesh FlatQuad()
    {
        var mesh = new Mesh
        {
            Name = "flat quad",
            Vertices = new[] { new Vector3(-0.5f, 0, -0.5f), new Vector3(-0.5f, 0, 0.5f), new Vector3(0.5f, 0, 0.5f), new Vector3(0.5f, 0, -0.5f) },
            Normals = new[] { Vector3.UnitY, Vector3.UnitY, Vector3.UnitY, Vector3.UnitY },
            Uvs = new[] { new Vector2(0, 0), new Vector2(0, 1), new Vector2(1, 1), new Vector2(1, 0) },
            Triangles = new[] { 0, 1, 2, 0, 2, 3 },
        };
        mesh.MarkChanged();
        return mesh;
    }

    /// <summary>A backdrop quad of <paramref name="size"/> in lane marks of <paramref name="tint"/>; its texture tiles to its size and slides.</summary>
    public static SceneObject Backdrop(Transform parent, string name, Vector2 size, Color tint)
    {
        var back = LookParts.Renderer(parent, name, ArtCache.Get("mesh.plate", PlateLook.QuadMesh), ArtMaterials.MenuBackdrop);
        back.Transform.LocalScale = new Vector3(size.X, size.Y, 1f);
        back.GetComponent<MeshRenderer>()!.Material!.Color = tint;
        back.AddComponent<ChangeTextureParametrs>().tileX = true;
        back.AddComponent<TillTexture>();
        return back;
    }
}
