namespace FourLanes.Game.Ui;

/// <summary>
/// Sweeps the logo from <see cref="start"/> to <see cref="end"/>, fading in and out on the way
/// (alpha sin(distance × 3.14)), then rests a random moment of game time and sweeps again. The
/// first sweep starts part-way, at a random distance.
/// </summary>
public sealed class BrakkoLogoType : Behaviour
{
    public SceneObject? start;
    public SceneObject? end;
    public SceneObject? LogoType;
    public float speed;

    [NonSerialized] Vector3 translateVector;
    [NonSerialized] float distance;
    [NonSerialized] bool locked;
    [NonSerialized] float restLeft;
    [NonSerialized] MeshRenderer? logoRenderer;
    [NonSerialized] TextMesh? logoText;

    public float Distance => distance;
    public bool Locked => locked;

    protected override void OnFirstFrame()
    {
        if (LogoType == null || start == null || end == null) return;
        LogoType.Transform.Position = start.Transform.Position;
        translateVector = end.Transform.Position - start.Transform.Position;
        distance = RandomUnit();
        logoRenderer = LogoType.GetComponent<MeshRenderer>();
        logoText = LogoType.GetComponent<TextMesh>();
    }

    protected override void OnFrame()
    {
        if (locked)
        {
            // The rest runs on game time, so it waits out a pause.
            restLeft -= Clock.FrameTime;
            if (restLeft > 0f) return;
            locked = false;
        }
        if (LogoType == null || start == null) return;
        LogoType.Transform.Position = start.Transform.Position + translateVector * distance;
        var color = new Color(1f, 1f, 1f, MathF.Sin(distance * 3.14f));
        if (logoRenderer?.Material is { } material) material.SetColor("_Color", color);
        if (logoText != null) logoText.Color = color;
        distance += Clock.FrameTime * speed;
        if (distance <= 1f) return;
        distance = 0f;
        locked = true;
        restLeft = RandomUnit() * 2f;
    }

    /// <summary>A number in [0, 1) from the looks' own random source.</summary>
    static float RandomUnit() => LooksDice.Range(0, 1 << 20) / (float)(1 << 20);
}
