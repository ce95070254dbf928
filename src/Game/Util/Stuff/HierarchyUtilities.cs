namespace FourLanes.Game.Util.Stuff;

/// <summary>Component lookups along the parent chain and among siblings and children.</summary>
public static class HierarchyUtilities
{
    /// <summary>The first T on <paramref name="obj"/> or, going up, on its ancestors.</summary>
    public static T? Get_From_Parents_Or_Self<T>(SceneObject obj) where T : class
    {
        for (var t = obj.Transform; t != null; t = t.Parent)
        {
            var found = t.SceneObject.GetComponent<T>();
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>As <see cref="Get_From_Parents_Or_Self{T}"/>, starting at the parent.</summary>
    public static T? Get_From_Parents<T>(SceneObject obj) where T : class
    {
        var parent = obj.Transform.Parent;
        return parent == null ? null : Get_From_Parents_Or_Self<T>(parent.SceneObject);
    }

    /// <summary>The T of the first child of the parent (in child order, <paramref name="obj"/> included) that has one.</summary>
    public static T? Get_From_Brotherhood<T>(SceneObject obj) where T : class
    {
        var parent = obj.Transform.Parent;
        if (parent == null) return obj.GetComponent<T>();
        for (int i = 0; i < parent.ChildCount; i++)
        {
            var found = parent.GetChild(i).SceneObject.GetComponent<T>();
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>For each direct child in order, its T when it has one; grandchildren are not searched.</summary>
    public static List<T> GetListOfComponentsInChildren<T>(SceneObject obj) where T : class
    {
        var list = new List<T>();
        var t = obj.Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var found = t.GetChild(i).SceneObject.GetComponent<T>();
            if (found != null) list.Add(found);
        }
        return list;
    }

    public static List<T> GetListOfComponentsInChildren<T>(Component component) where T : class =>
        GetListOfComponentsInChildren<T>(component.SceneObject);
}
