namespace FourLanes.Game.Art;

/// <summary>Small helpers the looks use to hang meshes and anchors on a hierarchy.</summary>
public static class LookParts
{
    /// <summary>A child object that draws <paramref name="mesh"/> with a shared <paramref name="material"/>.</summary>
    public static SceneObject Renderer(Transform parent, string name, Mesh mesh, Material material, Vector3 localPosition = default)
    {
        var child = Empty(parent, name, localPosition);
        var renderer = child.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = material;
        return child;
    }

    /// <summary>A child object with no renderer: an anchor or a group.</summary>
    public static SceneObject Empty(Transform parent, string name, Vector3 localPosition = default)
    {
        var child = new SceneObject(name, parent);
        child.Transform.LocalPosition = localPosition;
        return child;
    }

    /// <summary>A shared mesh for <paramref name="key"/>, built by <paramref name="build"/> the first time its geometry is read.</summary>
    public static Mesh Mesh(string key, Func<MeshBuilder, MeshBuilder> build) =>
        ArtCache.Get("mesh." + key, () => FourLanes.Engine.Rendering.Mesh.Deferred(key, () => build(new MeshBuilder()).ToMesh(key)));

    /// <summary>The soft shadow quad under a vehicle of the given footprint.</summary>
    public static SceneObject Shadow(Transform parent, float width, float length, float y = 0.03f)
    {
        var mesh = ArtCache.Get("mesh.shadow", () =>
        {
            var b = new MeshBuilder();
            b.Strip(Vector3.Zero, 1, 1, Palette.Black);
            var m = b.ToMesh("shadow");
            // Texture coordinates across the quad, not in world units.
            var uv = m.Uvs;
            for (int i = 0; i < uv.Length; i++) uv[i] = new Vector2(m.Vertices[i].X + 0.5f, m.Vertices[i].Z + 0.5f);
            return m;
        });
        var shadow = Renderer(parent, "Shadow", mesh, ArtMaterials.Shadow, new Vector3(0, y, 0));
        shadow.Transform.LocalScale = new Vector3(width, 1, length);
        return shadow;
    }

    /// <summary>Renderers that draw now in the hierarchy under <paramref name="root"/>: its draw count.</summary>
    public static int DrawCount(SceneObject root)
    {
        var list = new List<MeshRenderer>();
        root.GetComponentsInChildren(list, includeInactive: root.IsTemplate || !root.ActiveInHierarchy);
        int count = 0;
        foreach (var r in list)
            if (r.Mesh != null && r.SharedMaterial != null && r.Enabled && ActiveUnder(r.SceneObject, root)) count++;
        return count;
    }

    static bool ActiveUnder(SceneObject obj, SceneObject root)
    {
        for (var t = obj.Transform; t != null; t = t.Parent)
        {
            if (!t.SceneObject.ActiveSelf && t.SceneObject != root) return false;
            if (t == root.Transform) return true;
        }
        return true;
    }
}
