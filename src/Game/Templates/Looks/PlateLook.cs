namespace FourLanes.Game.Templates.Looks;

/// <summary>
/// A licence plate: a unit quad facing -z (read from behind) showing one cell of the plate
/// atlas. <see cref="ShowCell"/> gives the plate its own material instance, so changing one
/// plate leaves the others alone.
/// </summary>
public static class PlateLook
{
    /// <summary>
    /// A plate object 0.56 × 0.14, standing on its own (for stands and garage buttons), in the
    /// plate material or in <paramref name="face"/> (the wall's self-lit faces).
    /// </summary>
    public static SceneObject Build(Transform parent, int column = 0, int row = 0, Material? face = null)
    {
        var plate = LookParts.Renderer(parent, LookNames.Plate, ArtCache.Get("mesh.plate", QuadMesh), face ?? ArtMaterials.Plate);
        plate.Transform.LocalScale = new Vector3(0.56f, 0.14f, 1);
        LookParts.Renderer(plate.Transform, "Frame", FrameMesh(), ArtMaterials.Chrome, new Vector3(0, 0, 0.01f));
        ShowCell(plate.GetComponent<MeshRenderer>()!, column, row);
        return plate;
    }

    /// <summary>Points the renderer's own material at atlas cell (column, row), the way the plate table addresses it.</summary>
    public static void ShowCell(MeshRenderer renderer, int column, int row)
    {
        var m = renderer.Material!;
        m.TextureScale = new Vector2(0.25f, 0.125f);
        m.TextureOffset = new Vector2(column * 0.25f, row * -0.125f);
    }

    /// <summary>A unit quad in the XY plane facing -z with texture coordinates 0..1, u along +x.</summary>
    public static Mesh QuadMesh()
    {
        var b = new MeshBuilder();
        var n = -Vector3.UnitZ;
        int a = b.Vertex(new Vector3(-0.5f, -0.5f, 0), n, new Vector2(0, 0), Palette.White);
        int c = b.Vertex(new Vector3(-0.5f, 0.5f, 0), n, new Vector2(0, 1), Palette.White);
        int d = b.Vertex(new Vector3(0.5f, 0.5f, 0), n, new Vector2(1, 1), Palette.White);
        int e = b.Vertex(new Vector3(0.5f, -0.5f, 0), n, new Vector2(1, 0), Palette.White);
        b.Quad(a, c, d, e, n);
        return b.ToMesh("plate quad");
    }

    static Mesh FrameMesh() => LookParts.Mesh("plate.frame", b =>
    {
        // In the plate's unit frame (it is scaled 0.56 × 0.14): a thin backing plate.
        b.Box(Vector3.Zero, new Vector3(1.06f, 1.2f, 0.02f), Palette.Charcoal);
        return b;
    });
}
