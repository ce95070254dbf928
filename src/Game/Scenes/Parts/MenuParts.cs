using FourLanes.Game.Templates.Looks;

namespace FourLanes.Game.Scenes.Parts;

/// <summary>
/// Pieces of the menu screens on the HUD layer (the screen one unit high, 16:9 wide): a screen
/// group with its title and BACK button, panels, texts and buttons that are live at once.
/// </summary>
public static class MenuParts
{
    public const float HalfWidth = 0.5f * 16f / 9f;
    public static readonly Color Dim = new(0.66f, 0.72f, 0.82f);
    public static readonly Vector2 BackAt = new(-0.74f, 0.42f);
    public static readonly Vector2 SmallButton = new(0.24f, 0.075f);

    /// <summary>
    /// A screen's group, with a title at the top when <paramref name="title"/> is not empty. It is
    /// built inactive, so its widgets wake only when its viewpoint first shows it.
    /// </summary>
    public static SceneObject Screen(Transform hud, string name, string title, string subtitle = "")
    {
        var screen = SceneObject.CreateInactive(name, hud);
        // Each time its viewpoint opens, the screen eases in from a little smaller.
        screen.AddComponent<ResizeOnEnable>().rescale = 0.94f;
        if (title.Length > 0)
        {
            Panel(screen.Transform, "TitlePanel", new Vector2(0, subtitle.Length > 0 ? 0.395f : 0.42f), new Vector2(0.74f, subtitle.Length > 0 ? 0.14f : 0.1f));
            var heading = WindowParts.Label(screen.Transform, "Title", title, new Vector2(0, 0.42f), 0.07f, WindowParts.Title);
            heading.Font = FontFace.Bold;
        }
        if (subtitle.Length > 0) WindowParts.Label(screen.Transform, "Subtitle", subtitle, new Vector2(0, 0.36f), 0.028f, Dim);
        return screen;
    }

    /// <summary>A counter kept up to date by the event hub, such as the gold.</summary>
    public static TextMesh Counter(Transform parent, string name, MenuListener_InLevelTextType type, Vector2 at, float size)
    {
        var text = Text(parent, name, "0", at, size, WindowParts.Title, bold: true);
        text.SceneObject.SetActive(false);
        text.SceneObject.AddComponent<MenuListener_InLevelText>().type = type;
        text.SceneObject.SetActive(true);
        return text;
    }

    /// <summary>A screen with its title, its BACK button and one panel behind its content.</summary>
    public static SceneObject PanelScreen(Transform hud, string name, string title, Vector2 at, Vector2 size, string subtitle = "")
    {
        var screen = Screen(hud, name, title, subtitle);
        Back(screen);
        Panel(screen.Transform, "Panel", at, size);
        return screen;
    }

    /// <summary>The BACK button of a screen, in its top-left corner.</summary>
    public static BackButton Back(SceneObject screen)
    {
        var holder = WindowParts.Button(screen.Transform, "BACK", "< BACK", BackAt, SmallButton);
        var back = holder.AddComponent<BackButton>();
        back.PrefixArray.Add("back");
        back.UIEventSufix = SWRVE_EventsManager.UiInterfaceSufix.Clicked;
        holder.SetActive(true);
        return back;
    }

    public static SceneObject Panel(Transform parent, string name, Vector2 at, Vector2 size)
    {
        var panel = HudLook.Panel(parent, name, size);
        panel.Transform.LocalPosition = new Vector3(at.X, at.Y, 0.01f);
        return panel;
    }

    /// <summary>A live button with <typeparamref name="T"/> on it.</summary>
    public static T Button<T>(Transform parent, string name, string label, Vector2 at, Vector2? size = null, Action<T>? setUp = null) where T : Touchable, new()
    {
        var holder = WindowParts.Button(parent, name, label, at, size);
        var button = holder.AddComponent<T>();
        if (button is MenuButtonSWRVE reporting) reporting.UIEventSufix = SWRVE_EventsManager.UiInterfaceSufix.Clicked;
        setUp?.Invoke(button);
        holder.SetActive(true);
        return button;
    }

    /// <summary>A button that flies to <paramref name="view"/> as a forward step.</summary>
    public static ButtonCameraChanger ViewButton(Transform parent, string name, string label, Vector2 at, MenuCamera view, Vector2? size = null) =>
        Button<ButtonCameraChanger>(parent, name, label, at, size, b =>
        {
            b.camera = view;
            b.PrefixArray.Add(name.ToLowerInvariant());
        });

    public static TextMesh Text(Transform parent, string name, string text, Vector2 at, float size, Color color, bool bold = false)
    {
        var label = WindowParts.Label(parent, name, text, at, size, color);
        if (bold) label.Font = FontFace.Bold;
        return label;
    }

    /// <summary>A row of six star quads, each on its own holder so the quads themselves rest at scale 1.</summary>
    public static SceneObject[] Stars(Transform parent, string name, Vector2 at, float size, float spacing)
    {
        var row = new SceneObject(name, parent);
        row.Transform.LocalPosition = new Vector3(at.X, at.Y, -0.015f);
        var quad = ArtCache.Get("mesh.plate", PlateLook.QuadMesh);
        var stars = new SceneObject[HudLook.StarCount];
        for (int i = 0; i < stars.Length; i++)
        {
            var holder = new SceneObject("Holder_" + i, row.Transform);
            holder.Transform.LocalPosition = new Vector3((i - (stars.Length - 1) * 0.5f) * spacing, 0, 0);
            holder.Transform.LocalScale = new Vector3(size, size, 1);
            stars[i] = LookParts.Renderer(holder.Transform, "Star_" + i, quad, ArtMaterials.HudStar);
        }
        return stars;
    }

    /// <summary>A star row that lights itself: the best run's stars or the last run's.</summary>
    public static StarsInMenu StarRow(Transform parent, string name, Vector2 at, float size, float spacing, bool best, bool selfEnable = true)
    {
        var stars = Stars(parent, name, at, size, spacing);
        var holder = SceneObject.CreateInactive(name + "Row", parent);
        var row = holder.AddComponent<StarsInMenu>();
        row.stars = stars;
        row.bestResult = best;
        row.selfEnable = selfEnable;
        holder.SetActive(true);
        return row;
    }

    /// <summary>A settings switch: its label on the left and the two-state face on the right.</summary>
    public static ButtonSwitcher Switch(Transform parent, string name, string label, float y)
    {
        Text(parent, name + "Label", label, new Vector2(-0.14f, y), 0.036f, WindowParts.Body, bold: true);
        var holder = SceneObject.CreateInactive(name, parent);
        holder.Transform.LocalPosition = new Vector3(0.2f, y, -0.01f);
        holder.Transform.LocalScale = new Vector3(0.075f, 0.075f, 1f);
        var renderer = holder.AddComponent<MeshRenderer>();
        renderer.SharedMaterial = ArtMaterials.HudSwitch;
        holder.AddComponent<BoxCollider>().Size = new Vector3(2f, 1f, 0.2f);
        var button = holder.AddComponent<ButtonSwitcher>();
        button.Change(false);
        holder.SetActive(true);
        return button;
    }
}
