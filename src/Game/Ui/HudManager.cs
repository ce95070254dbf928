namespace FourLanes.Game.Ui;

/// <summary>
/// The in-level HUD widgets that change every frame: the coin, nitro and health icons pop when
/// their value changes and ease back; the damage ring fills and turns red; the health icon
/// pulses red on heavy damage; the speed label and the speed bar follow the car. The screen
/// manager shows and hides the widgets as a whole. Without a run or a car it leaves them alone.
/// </summary>
public sealed class HudManager : SingletonBehaviour<HudManager>
{
    public SceneObject? coinIcon;
    public SceneObject? nitroIcon;
    public SceneObject? healthIcon;
    /// <summary>A quad whose main-texture offset slides a gradient to draw the bar.</summary>
    public SceneObject? speedBar;
    /// <summary>A ring whose main-texture offset and colour show the damage.</summary>
    public SceneObject? hpCircleBar;
    public SceneObject? hud;
    public VelocityText? speed;

    /// <summary>The ring's colour without damage; it is fully red from damage 0.1.</summary>
    public static readonly Color RingColor = new(0f, 1f, 0.75f, 1f);

    [NonSerialized] Vector3 IconScale = Vector3.One;
    [NonSerialized] int nitroPrv;
    [NonSerialized] int healthPrv;
    [NonSerialized] MeshRenderer? ring, bar, health;
    [NonSerialized] SceneObject? bodyOf;
    [NonSerialized] PhysicsBody? body;

    public void HudSetActive(bool active)
    {
        if (hud != null && hud.ActiveSelf != active) hud.SetActive(active);
    }

    /// <summary>The ring's texture offset at a damage from 0 to 1.</summary>
    public static float RingOffset(float damage) => (1f - damage) * 0.5f / -2.85f + 0.5f;

    /// <summary>The speed bar's texture offset at a lane speed.</summary>
    public static float BarOffset(float laneSpeed) => laneSpeed * 0.5f * -0.005f + 0.5f;

    protected override void OnFirstFrame()
    {
        nitroPrv = 0;
        healthPrv = 0;
        if (coinIcon != null) IconScale = coinIcon.Transform.LocalScale;
        ring = hpCircleBar?.GetComponent<MeshRenderer>();
        bar = speedBar?.GetComponent<MeshRenderer>();
        health = healthIcon?.GetComponent<MeshRenderer>() ?? healthIcon?.GetComponentInChildren<MeshRenderer>();
    }

    protected override void OnFrame()
    {
        var manager = PlayerManager.instance;
        if (manager == null) return;
        float damage = Math.Clamp(manager.damage, 0f, 1f);
        float ease = Clock.FrameTime * 4f;

        int nitro = (int)(manager.Nitro.getNitro() + 0.5f);
        if (nitro != nitroPrv)
        {
            nitroPrv = nitro;
            Pop(nitroIcon);
        }
        else EaseBack(nitroIcon, ease);

        if (ring != null)
        {
            ring.Material!.TextureOffset = new Vector2(RingOffset(damage), 0f);
            ring.Material.Color = Color.Lerp(RingColor, new Color(1f, 0f, 0f, 1f), Math.Clamp(damage * 10f, 0f, 1f));
        }

        float h = 1f;
        if (damage > 0.4f) h = MathF.Sin(2f * Clock.GameTime * MathF.PI) * 0.5f + 0.2f;
        if (health != null) health.Material!.Color = new Color(1f, h, h, 1f);

        if (GameSettings.health != healthPrv)
        {
            healthPrv = GameSettings.health;
            Pop(healthIcon);
        }
        else EaseBack(healthIcon, ease);

        if (PlayerManager.Score.collected)
        {
            PlayerManager.Score.collected = false;
            Pop(coinIcon);
        }
        else EaseBack(coinIcon, ease);

        // Looked up again only when the car changes (a crash swaps in the wreck).
        if (!ReferenceEquals(bodyOf, manager.player))
        {
            bodyOf = manager.player;
            body = bodyOf?.GetComponent<PhysicsBody>();
        }
        if (speed != null && body != null)
        {
            speed.speed = Math.Max(0f, body.Velocity.Z);
            speed.updateText();
        }

        var movement = manager.carMovement;
        if (bar != null && movement != null) bar.Material!.TextureOffset = new Vector2(BarOffset(movement.speed), 0f);
    }

    void Pop(SceneObject? icon)
    {
        if (icon != null) icon.Transform.LocalScale = IconScale * 2.5f;
    }

    void EaseBack(SceneObject? icon, float t)
    {
        if (icon != null) icon.Transform.LocalScale = Vector3.Lerp(icon.Transform.LocalScale, IconScale, Math.Clamp(t, 0f, 1f));
    }
}
