namespace FourLanes.Game.Util.Stuff;

/// <summary>Colour changes on an object's own material instance (other users of the material are left alone).</summary>
public static class MaterialUtilities
{
    public static void Darker(SceneObject obj, float value)
    {
        var material = MaterialOf(obj);
        if (material == null) return;
        material.SetColor("_MainColor", material.GetColor("_MainColor") * value);
    }

    public static void MainColor(SceneObject obj, Color color) => MaterialOf(obj)?.SetColor("_MainColor", color);

    public static void ChangeColor(SceneObject obj, Color color) => MaterialOf(obj)?.SetColor("_Color", color);

    static Material? MaterialOf(SceneObject obj) => obj.GetComponent<MeshRenderer>()?.Material;
}
