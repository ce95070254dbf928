namespace FourLanes.Game.Traffic;

/// <summary>
/// One pooled explosion: a fireball that swells and burns out while its shock-wave ring spreads
/// over the road, then hands itself back to <see cref="ExplotionManager"/>.
/// </summary>
public sealed class ExplosionController : Behaviour
{
    /// <summary>Seconds from the blast until the effect is free again.</summary>
    public float ExplosionTime = 2f;
    /// <summary>The fireball's scale at the end; it starts at a quarter.</summary>
    public float ExplosionScale = 2f;
    /// <summary>"_ChannelFactor" at the end: the fireball breaks up into dark wisps as it rises towards it.</summary>
    public float MaxChanelFactor = 3f;
    /// <summary>Explodes once on the next frame, then clears itself (a development switch).</summary>
    public bool Debug_Explode;
    /// <summary>The flat ring child.</summary>
    public SceneObject? ShockWave;
    /// <summary>The fireball child, whose material carries "_ChannelFactor".</summary>
    public SceneObject? Fireball;

    [NonSerialized] Material? explosionMaterial;
    [NonSerialized] Material? shockWaveMaterial;
    // Pooled explosions blast many times a run: the routine is kept and run again.
    [NonSerialized] KeptRoutine? blast;
    [NonSerialized] float timer;

    const string RoutineName = "Explosion";

    /// <summary>Seconds left of the running blast; 0 when idle.</summary>
    public float TimeLeft { get; private set; }

    protected override void OnCreated()
    {
        blast = new KeptRoutine(BeginBlast, Burn, null);
        // Each copy animates its own instances, so one blast never tints another.
        explosionMaterial = Fireball?.GetComponent<MeshRenderer>()?.Material;
        shockWaveMaterial = ShockWave?.GetComponent<MeshRenderer>()?.Material;
    }

    protected override void OnFrame()
    {
        if (!Debug_Explode) return;
        Debug_Explode = false;
        Explode();
    }

    /// <summary>Starts the blast from its beginning, cutting short one still playing.</summary>
    public void Explode()
    {
        StopRoutine(RoutineName);
        RunRoutine((blast ??= new KeptRoutine(BeginBlast, Burn, null)).Restart(), RoutineName);
    }

    // The blast's seconds left, counted down a frame at a time.
    bool BeginBlast()
    {
        timer = ExplosionTime;
        TimeLeft = timer;
        Apply(timer);
        return timer > 0f || EndBlast();
    }

    bool Burn()
    {
        timer -= Clock.FrameTime;
        TimeLeft = MathF.Max(timer, 0f);
        Apply(timer);
        return timer > 0f || EndBlast();
    }

    bool EndBlast()
    {
        TimeLeft = 0f;
        var manager = ExplotionManager.instance;
        if (manager != null) manager.ReturnElement(this);
        else SceneObject.SetActive(false);
        return false;
    }

    void Apply(float timer)
    {
        float k = 1f - timer / ExplosionTime;
        float s = Mathx.Lerp(0.25f, ExplosionScale, k);
        float c = Mathx.Lerp(0.1f, MaxChanelFactor, k);
        Transform.LocalScale = new Vector3(s, s, s);
        if (ShockWave != null) ShockWave.Transform.LocalScale = new Vector3(s, 0.04f, s);
        shockWaveMaterial?.SetColor("_TintColor", new Color(1f, 0.2f, 0f, MathF.Max(timer, 0f) / 20f));
        explosionMaterial?.SetVector("_ChannelFactor", new Vector4(c, c, 0f, 0f));
    }
}
