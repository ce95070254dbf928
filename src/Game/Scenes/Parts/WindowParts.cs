using FourLanes.Game.Templates.Looks;

namespace FourLanes.Game.Scenes.Parts;

/// <summary>
/// Pieces of the in-level windows, in HUD units (the screen is one unit high): a panel with its
/// title, text lines, buttons with their touch box and the flip countdown. Everything is on the
/// HUD layer; texts draw over the panels and buttons.
/// </summary>
public static class WindowParts
{
    public static readonly Color Title = Color.FromHex("#F2B134");
    public static readonly Color Body = new(0.86f, 0.9f, 0.97f);
    public static readonly Color ButtonInk = Color.FromHex("#2B1A06");
    public static readonly Vector2 ButtonSize = new(0.36f, 0.095f);

    const float TextZ = -0.02f;
    const int TextQueue = HudBuilder.TextQueue;

    /// <summary>An inactive window tagged as one, with its panel and title.</summary>
    public static SceneObject Window(Transform parent, string name, string title, Vector2 size)
    {
        var window = SceneObject.CreateInactive(name, parent);
        window.Tag = GuiManager.WindowTag;
        // Each opening eases the window in from a little smaller.
        window.AddComponent<ResizeOnEnable>().rescale = 0.92f;
        HudLook.Panel(window.Transform, "Panel", size);
        var heading = Label(window.Transform, "Title", title, new Vector2(0, size.Y * 0.5f - 0.075f), 0.058f, Title);
        heading.Font = FontFace.Bold;
        return window;
    }

    /// <summary>A centred line of text, under <paramref name="parent"/> or at the scene's root.</summary>
    public static TextMesh Label(Transform? parent, string name, string text, Vector2 at, float size, Color color)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = new Vector3(at.X, at.Y, TextZ);
        var mesh = o.AddComponent<TextMesh>();
        mesh.Text = text;
        mesh.CharacterSize = size;
        mesh.Anchor = TextAnchor.MiddleCenter;
        mesh.Alignment = TextAlignment.Center;
        mesh.Font = FontFace.Regular;
        mesh.Color = color;
        mesh.RenderQueue = TextQueue;
        return mesh;
    }

    /// <summary>
    /// A raised button with its label, a scrolling shine, a touch box and its focus ring (hidden
    /// until the keys or the pad focus it); the caller adds what it does.
    /// </summary>
    public static SceneObject Button(Transform parent, string name, string label, Vector2 at, Vector2? size = null)
    {
        var s = size ?? ButtonSize;
        var holder = SceneObject.CreateInactive(name, parent);
        holder.Transform.LocalPosition = new Vector3(at.X, at.Y, -0.01f);
        HudLook.Button(holder.Transform, "Face", s);
        DecorLook.ButtonShine(holder.Transform, s - new Vector2(0.012f, 0.012f), MathF.Min(s.X, s.Y) * 0.66f);
        HudLook.FocusRing(holder.Transform, WindowGate.FocusName, s).GetComponent<MeshRenderer>()!.Enabled = false;
        var box = holder.AddComponent<BoxCollider>();
        box.Size = new Vector3(s.X, s.Y, 0.02f);
        var text = Label(holder.Transform, "Label", label, Vector2.Zero, 0.036f, ButtonInk);
        text.Font = FontFace.Bold;
        return holder;
    }

    /// <summary>A two-digit flip countdown with its unit line below, inactive until its owner fills it.</summary>
    public static TimeCount Countdown(Transform parent, Vector2 at, TimeCount_OnFinishedTime type)
    {
        const float height = 0.12f;
        var holder = SceneObject.CreateInactive("TimeCount", parent);
        holder.Transform.LocalPosition = new Vector3(at.X, at.Y, -0.01f);
        var count = holder.AddComponent<TimeCount>();
        count.type = type;
        float width = height * 16f / 24f;
        for (int i = 0; i < 2; i++)
        {
            var look = FlipDigitLook.Digit(holder.Transform, i == 0 ? "Tens" : "Units", new Vector2((i - 0.5f) * (width + 0.01f), 0), height);
            var digit = look.AddComponent<TimeCountDigitInst>();
            digit.charts = new SceneObject?[]
            {
                look.Transform.Find(FlipDigitLook.UpperHalf)!.SceneObject,
                look.Transform.Find(FlipDigitLook.Hinge + "/" + FlipDigitLook.UpperFlap)!.SceneObject,
                look.Transform.Find(FlipDigitLook.Hinge + "/" + FlipDigitLook.LowerFlap)!.SceneObject,
                look.Transform.Find(FlipDigitLook.LowerHalf)!.SceneObject,
            };
            digit.axis = look.Transform.Find(FlipDigitLook.Hinge)!.SceneObject;
            count.timeCountDigit[i] = digit;
        }
        count.timeUnitText = Label(holder.Transform, "Unit", "", new Vector2(0, -height * 0.5f - 0.03f), 0.026f, Body);
        holder.SetActive(true);
        return count;
    }
}
