using FourLanes.Game.Scenes.Parts;
using FourLanes.Game.Templates.Looks;

namespace FourLanes.Game.Platform;

/// <summary>
/// The local client's in-app message, drawn over everything by a camera of its own with the rest
/// of the screen dimmed: title, body, up to two action buttons and CLOSE. It reads the mouse and
/// keys itself (the game's touch dispatch is off meanwhile): a button reports its action and
/// closes the panel (a frame later, so the closing tap or key reaches nothing else), CLOSE or Escape just closes it, Enter takes the first action.
/// </summary>
public sealed class AnalyticsMessagePanel : Behaviour
{
    /// <summary>Where the panel sits, far from the road and the HUD, so no other camera sees it.</summary>
    static readonly Vector3 Origin = new(0, -3000, 0);
    static readonly Vector2 Size = new(1.0f, 0.6f);
    const float CameraDepth = 100f;
    public const string CloseName = "CLOSE";

    [NonSerialized] public AnalyticsMessage? message;
    [NonSerialized] public Action<AnalyticsMessageButton?>? closed;
    [NonSerialized] Camera? panelCamera;
    readonly List<(SceneObject Button, AnalyticsMessageButton? Choice)> buttons = new();

    /// <summary>Builds the panel under <paramref name="parent"/> for <paramref name="shown"/>; <paramref name="onClosed"/> gets the chosen button, or null for CLOSE.</summary>
    public static AnalyticsMessagePanel Show(Transform parent, AnalyticsMessage shown, Action<AnalyticsMessageButton?> onClosed)
    {
        var root = SceneObject.CreateInactive("AnalyticsMessage", parent);
        root.Layer = GameLayers.Hud;
        root.Transform.Position = Origin;
        var panel = root.AddComponent<AnalyticsMessagePanel>();
        panel.message = shown;
        panel.closed = onClosed;
        panel.Build();
        root.SetActive(true);
        return panel;
    }

    void Build()
    {
        var m = message!;
        var root = SceneObject;
        var cameraObject = new SceneObject("MessageCamera", root.Transform) { Layer = GameLayers.Hud };
        cameraObject.Transform.LocalPosition = new Vector3(0, 0, -10);
        panelCamera = cameraObject.AddComponent<Camera>();
        panelCamera.Projection = Projection.Orthographic;
        panelCamera.OrthographicSize = 0.5f;
        panelCamera.Near = 0.1f;
        panelCamera.Far = 50f;
        panelCamera.Depth = CameraDepth;
        panelCamera.Clear = CameraClear.DepthOnly;
        panelCamera.CullingMask = GameLayers.HudMask;
        panelCamera.Bends = false;

        var dim = new SceneObject("Dim", root.Transform).AddComponent<ScreenTint>();
        dim.Color = new Color(0.02f, 0.03f, 0.06f, 1f);
        dim.Alpha = 0.75f;
        dim.AfterCameraDepth = CameraDepth - 1f;

        var look = new SceneObject("Look", root.Transform) { Layer = GameLayers.Hud };
        HudLook.Panel(look.Transform, "Panel", Size);
        WindowParts.Label(look.Transform, "Title", m.Title, new Vector2(0, Size.Y * 0.5f - 0.08f), 0.058f, WindowParts.Title).Font = FontFace.Bold;
        WindowParts.Label(look.Transform, "Body", Wrap(m.Body, 44), new Vector2(0, 0.04f), 0.036f, WindowParts.Body);

        float y = -Size.Y * 0.5f + 0.09f;
        int count = m.Buttons.Count + 1;
        var size = new Vector2(0.28f, 0.085f);
        for (int i = 0; i < count; i++)
        {
            float x = (i - (count - 1) * 0.5f) * (size.X + 0.03f);
            bool close = i == m.Buttons.Count;
            var choice = close ? null : m.Buttons[i];
            var button = WindowParts.Button(look.Transform, close ? CloseName : "Action" + i, close ? CloseName : choice!.Label.ToUpperInvariant(), new Vector2(x, y), size);
            button.SetActive(true);
            buttons.Add((button, choice));
        }
        SetLayer(look, GameLayers.Hud);
    }

    static void SetLayer(SceneObject o, int layer)
    {
        o.Layer = layer;
        for (int i = 0; i < o.Transform.ChildCount; i++) SetLayer(o.Transform.GetChild(i).SceneObject, layer);
    }

    /// <summary>Breaks a body into lines of at most <paramref name="width"/> characters at spaces.</summary>
    static string Wrap(string text, int width)
    {
        var lines = new System.Text.StringBuilder();
        int lineLength = 0;
        foreach (var word in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (lineLength > 0 && lineLength + 1 + word.Length > width)
            {
                lines.Append('\n');
                lineLength = 0;
            }
            else if (lineLength > 0)
            {
                lines.Append(' ');
                lineLength++;
            }
            lines.Append(word);
            lineLength += word.Length;
        }
        return lines.ToString();
    }

    /// <summary>The button named <paramref name="name"/> (an action's "Action0", "Action1", or <see cref="CloseName"/>).</summary>
    public SceneObject? Button(string name)
    {
        foreach (var b in buttons)
            if (b.Button.Name == name) return b.Button;
        return null;
    }

    bool closing;
    AnalyticsMessageButton? chosen;

    protected override void OnFrame()
    {
        if (closing)
        {
            // A frame after the choice, so the key or tap that closed the panel is not also read by the game.
            closing = false;
            var onClosed = closed;
            closed = null;
            SceneObject.Destroy(SceneObject);
            onClosed?.Invoke(chosen);
            return;
        }
        if (UserInput.WasKeyPressed(Key.Escape))
        {
            Close(null);
            return;
        }
        if (UserInput.WasKeyPressed(Key.Enter))
        {
            Close(buttons[0].Choice);
            return;
        }
        if (panelCamera == null) return;
        for (int i = 0; i < UserInput.TouchCount; i++)
        {
            var touch = UserInput.GetTouch(i);
            if (touch.Phase != TouchPhase.Began) continue;
            var at = panelCamera.ScreenPointToRay(touch.Position).Origin;
            foreach (var (button, choice) in buttons)
            {
                var box = button.GetComponent<BoxCollider>()!;
                var centre = button.Transform.Position;
                if (MathF.Abs(at.X - centre.X) <= box.Size.X * 0.5f && MathF.Abs(at.Y - centre.Y) <= box.Size.Y * 0.5f)
                {
                    Close(choice);
                    return;
                }
            }
        }
    }

    /// <summary>Closes the panel on the next frame as if <paramref name="choice"/> (null: CLOSE) was tapped.</summary>
    public void Close(AnalyticsMessageButton? choice)
    {
        if (closing || closed == null) return;
        closing = true;
        chosen = choice;
    }

    public bool IsOpen => closed != null;
}
