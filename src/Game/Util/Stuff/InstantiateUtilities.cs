namespace FourLanes.Game.Util.Stuff;

public static class InstantiateUtilities
{
    /// <summary>
    /// A bare look-alike of <paramref name="obj"/>: same parent and local pose, its mesh and its
    /// material, and nothing else (no behaviours, no colliders, no children).
    /// </summary>
    public static SceneObject CopyObjectAsMeshRenderer(SceneObject obj)
    {
        var source = obj.Transform;
        var copy = new SceneObject(obj.Name + "copy", source.Parent);
        copy.Layer = obj.Layer;
        copy.Transform.SetLocalPositionAndRotation(source.LocalPosition, source.LocalRotation);
        copy.Transform.LocalScale = source.LocalScale;
        var renderer = copy.AddComponent<MeshRenderer>();
        var original = obj.GetComponent<MeshRenderer>();
        if (original != null)
        {
            renderer.Mesh = original.Mesh;
            renderer.SharedMaterial = original.SharedMaterial;
        }
        return copy;
    }
}
