namespace FourLanes.Game.World;

/// <summary>A pool of components, made up front: handed out active and taken back inactive.</summary>
public sealed class Container<T> where T : Component
{
    public List<T> ElementsInUse = new();
    public List<T> ElementsOutOfUse = new();

    /// <summary>Makes <paramref name="numberOfElements"/> inactive copies of <paramref name="element"/>'s object.</summary>
    public void AddElement(T element, int numberOfElements)
    {
        for (int i = 0; i < numberOfElements; i++)
        {
            var copy = SceneObject.Instantiate(element);
            copy.SceneObject.SetActive(false);
            ElementsOutOfUse.Add(copy);
        }
    }

    /// <summary>The first free element, now active; null when all are in use.</summary>
    public T? TakeFreeElement()
    {
        if (ElementsOutOfUse.Count == 0) return null;
        var element = ElementsOutOfUse[0];
        ElementsOutOfUse.RemoveAt(0);
        ElementsInUse.Add(element);
        element.SceneObject.SetActive(true);
        return element;
    }

    /// <summary>Takes an element back; one that is not in use is left alone, so it is never listed twice.</summary>
    public void ReturnElement(T element)
    {
        if (!ElementsInUse.Remove(element)) return;
        ElementsOutOfUse.Add(element);
        element.SceneObject.SetActive(false);
    }
}
