namespace FourLanes.Game.Tests.Fakes;

/// <summary>The running level's HUD: where its objects are on the screen, and test buttons placed on it.</summary>
static class Hud
{
    public static SceneObject Root => SceneObject.Find("HUD")!;
    public static Camera Camera => SceneObject.Find("HudCamera")!.GetComponent<Camera>()!;
    public static TarnikInputManager Dispatcher => SceneObject.Find("HudCamera")!.GetComponent<TarnikInputManager>()!;

    /// <summary>The window pixel over the centre of the named HUD object.</summary>
    public static Vector2 PixelOf(string name) => PixelOf(SceneObject.Find(name)!);

    public static Vector2 PixelOf(SceneObject o)
    {
        var p = Camera.WorldToScreenPoint(o.Transform.Position);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>The on-screen control of <paramref name="type"/>, shown or hidden.</summary>
    public static ButtonsControl Control(ButtonControlType type)
    {
        foreach (var button in SceneObject.FindAll<ButtonsControl>(includeInactive: true))
            if (button._controlButtonType == type) return button;
        throw new InvalidOperationException("no " + type + " button");
    }

    public static Vector2 PixelOf(ButtonControlType type) => PixelOf(Control(type).SceneObject);

    /// <summary>
    /// A box-collided touchable of type T at <paramref name="at"/> (HUD units), on <paramref name="layer"/>.
    /// <paramref name="fill"/> adds and sets further components before the object wakes.
    /// </summary>
    public static T Place<T>(string name, Vector2 at, int layer = GameLayers.Hud, float z = 0f, Action<T>? fill = null) where T : Touchable, new()
    {
        var o = SceneObject.CreateInactive(name, Root.Transform);
        o.Layer = layer;
        o.Transform.LocalPosition = new Vector3(at.X, at.Y, z);
        o.AddComponent<BoxCollider>().Size = new Vector3(0.1f, 0.1f, 0.05f);
        var touchable = o.AddComponent<T>();
        fill?.Invoke(touchable);
        o.SetActive(true);
        return touchable;
    }
}
