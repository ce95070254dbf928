namespace FourLanes.Game.Art;

/// <summary>
/// The shared materials of the look, built once per process through <see cref="ArtCache"/>.
/// Most are white and let vertex colours carry the colours, so one material serves many parts;
/// renderers share them until gameplay asks a renderer for its own instance (paint, plate, neon).
/// </summary>
public static class ArtMaterials
{
    /// <summary>Car paint: the colour lives in the material so a paint change is a material swap; sharp clear-coat highlight.</summary>
    public static Material Paint(Color color) => ArtCache.Get("mat.paint." + color.ToColor32(), () =>
        new Material("Paint", ShaderNames.Standard) { Color = color, Gloss = 0.85f });

    /// <summary>The paint of a look paint index (<see cref="Palette.LookPaint"/>), wrapped round.</summary>
    public static Material Paint(int index)
    {
        var paint = Palette.LookPaint(index);
        var m = Paint(paint.Color);
        m.Name = "Paint " + paint.Name;
        return m;
    }

    /// <summary>Candy paint: a fine sparkling grain under a deep clear coat.</summary>
    public static Material MetalFlake(Color color) => ArtCache.Get("mat.flake." + color.ToColor32(), () =>
        new Material("Metal flake", ShaderNames.Standard)
        {
            Color = color, Gloss = 0.97f, Texture = ArtTextures.Grain, TextureScale = new Vector2(3f, 3f),
            Emission = new Color(color.R * 0.12f, color.G * 0.12f, color.B * 0.12f),
        });

    /// <summary>Mirror-bright paint with a warm glow: the chrome flame.</summary>
    public static Material ChromePaint(Color color) => ArtCache.Get("mat.chromepaint." + color.ToColor32(), () =>
        new Material("Chrome paint", ShaderNames.Standard) { Color = color, Gloss = 1f, Emission = new Color(0.16f, 0.07f, 0.02f) });

    /// <summary>Rough metal sheet: the armour paints.</summary>
    public static Material PlatePaint(Color color) => ArtCache.Get("mat.platepaint." + color.ToColor32(), () =>
        new Material("Plate paint", ShaderNames.Standard) { Color = color, Gloss = 0.5f, Texture = ArtTextures.Grain, TextureScale = new Vector2(1.5f, 1.5f) });

    /// <summary>Bright trim of the chrome paint group: bumpers, bars, pipes.</summary>
    public static Material ChromeTrim => ArtCache.Get("mat.chrometrim", () =>
        new Material("Chrome trim") { Color = new Color(0.86f, 0.88f, 0.92f), Gloss = 0.97f });

    /// <summary>The trim of the gold paints.</summary>
    public static Material GoldTrim => ArtCache.Get("mat.goldtrim", () =>
        new Material("Gold trim") { Color = new Color(1f, 0.78f, 0.22f), Gloss = 0.97f, Emission = new Color(0.18f, 0.12f, 0.01f) });

    /// <summary>Carbon-fibre parts: near black under a tight weave.</summary>
    public static Material Carbon => ArtCache.Get("mat.carbon", () => new Material("Carbon")
    {
        Color = new Color(0.16f, 0.17f, 0.2f), Gloss = 0.7f, Texture = ArtTextures.Grain, TextureScale = new Vector2(4f, 4f),
    });

    /// <summary>The ghost look: pale translucent blue that glows a little on its own.</summary>
    public static Material Widmo => ArtCache.Get("mat.widmo", () => new Material("Widmo", ShaderNames.Transparent)
    {
        Color = Palette.Ghost, Emission = new Color(0.22f, 0.4f, 0.75f), RenderQueue = 3000,
    });

    /// <summary>Vertex-coloured lit surfaces of trucks, police cars and aircraft: a soft highlight.</summary>
    public static Material Vehicle => ArtCache.Get("mat.vehicle", () => new Material("Vehicle") { Gloss = 0.45f });

    /// <summary>Polished metal: guard rails, lamp posts, exhausts.</summary>
    public static Material Chrome => ArtCache.Get("mat.chrome", () => new Material("Chrome") { Gloss = 0.95f });

    /// <summary>Tyres with their rims; a dull sheen.</summary>
    public static Material Rubber => ArtCache.Get("mat.rubber", () => new Material("Rubber") { Gloss = 0.2f });

    /// <summary>
    /// Windows and lamps: unlit, so glass stays dark and lamps stay bright in any light; the
    /// vertex colours say which is which.
    /// </summary>
    public static Material Glass => ArtCache.Get("mat.glass", () => new Material("Glass", ShaderNames.Unlit));

    /// <summary>Lamps, light bars and lit windows that glow on their own.</summary>
    public static Material Lights => ArtCache.Get("mat.lights", () => new Material("Lights", ShaderNames.Unlit));

    /// <summary>Road surface: grain texture in world units (tiles every 4 units) under vertex-coloured asphalt and shoulders.</summary>
    public static Material Asphalt => ArtCache.Get("mat.asphalt", () => new Material("Asphalt")
    {
        Texture = ArtTextures.Grain, TextureScale = new Vector2(0.25f, 0.25f), Gloss = 0.05f,
    });

    /// <summary>Lane markings: worn paint, lifted a little so it stays bright in shade.</summary>
    public static Material LanePaint => ArtCache.Get("mat.lanepaint", () => new Material("Lane paint")
    {
        Texture = ArtTextures.Grain, TextureScale = new Vector2(0.5f, 0.5f), Gloss = 0.15f,
        Emission = new Color(0.08f, 0.08f, 0.08f),
    });

    /// <summary>Concrete, plaster and painted boards: grainy, matte, vertex-coloured.</summary>
    public static Material Concrete => ArtCache.Get("mat.concrete", () => new Material("Concrete")
    {
        Texture = ArtTextures.Grain, TextureScale = new Vector2(0.5f, 0.5f), Gloss = 0.05f,
    });

    /// <summary>Trees, bushes and grass: matte, vertex-coloured.</summary>
    public static Material Foliage => ArtCache.Get("mat.foliage", () => new Material("Foliage") { Gloss = 0f });

    /// <summary>Chests: vertex-coloured with a bright highlight.</summary>
    public static Material Chest => ArtCache.Get("mat.chest", () => new Material("Chest") { Gloss = 0.6f });

    /// <summary>Gold chests glow warm so they read as reward from far away.</summary>
    public static Material ChestGold => ArtCache.Get("mat.chest.gold", () => new Material("Chest gold")
    {
        Gloss = 0.9f, Emission = new Color(0.32f, 0.22f, 0.02f),
    });

    /// <summary>Boost chests glow cold blue.</summary>
    public static Material ChestBoost => ArtCache.Get("mat.chest.boost", () => new Material("Chest boost")
    {
        Gloss = 0.8f, Emission = new Color(0.05f, 0.2f, 0.35f),
    });

    /// <summary>Neon underglow of a colour of <see cref="Palette.Neons"/>: an additive soft glow.</summary>
    public static Material Neon(int index) => ArtCache.Get("mat.neon." + index, () =>
        new Material("Neon " + Palette.Neons[Math.Abs(index) % Palette.Neons.Length].Name, ShaderNames.Additive)
        {
            Color = Palette.Neons[Math.Abs(index) % Palette.Neons.Length].Color, Texture = ArtTextures.Glow,
        });

    /// <summary>The soft blob shadow under vehicles; drawn before other transparent things.</summary>
    public static Material Shadow => ArtCache.Get("mat.shadow", () => new Material("Shadow", ShaderNames.Transparent)
    {
        Color = new Color(1, 1, 1, 0.75f), Texture = ArtTextures.SoftShadow, RenderQueue = 2500,
    });

    /// <summary>Flames, muzzle glows and fireballs: additive, vertex-coloured.</summary>
    public static Material Flame => ArtCache.Get("mat.flame", () => new Material("Flame", ShaderNames.Additive));

    /// <summary>Smoke puffs: alpha-blended, the alpha in the vertex colours.</summary>
    public static Material Smoke => ArtCache.Get("mat.smoke", () => new Material("Smoke", ShaderNames.Transparent));

    /// <summary>The shield bubble: an additive cyan sheen.</summary>
    public static Material Shield => ArtCache.Get("mat.shield", () => new Material("Shield", ShaderNames.Additive)
    {
        Color = new Color(0.25f, 0.6f, 0.85f), DoubleSided = true,
    });

    /// <summary>
    /// Explosion fireball; the explosion effect animates "_TintColor" and "_ChannelFactor" on its own
    /// instance, and the fireball burns away as the factor runs from 0.1 to 3.
    /// </summary>
    public static Material Explosion => ArtCache.Get("mat.explosion", () =>
    {
        var m = new Material("Explosion", ShaderNames.Dissolve);
        m.SetColor("_TintColor", Color.White);
        m.SetVector("_ChannelFactor", new Vector4(0.1f, 0.1f, 0f, 0f));
        m.SetVector("_DissolveRange", new Vector4(0.1f, 3f, 0f, 0f));
        return m;
    });

    /// <summary>The flat ring of an explosion's shock wave.</summary>
    public static Material ShockWave => ArtCache.Get("mat.shockwave", () =>
    {
        var m = new Material("Shock wave", ShaderNames.Additive) { Color = new Color(1f, 0.75f, 0.45f), DoubleSided = true };
        m.SetColor("_TintColor", Color.White);
        // The explosion fades its tint from an alpha of 0.1: drawn at eight times that, the ring still reads.
        m.SetFloat("_TintBoost", 8f);
        return m;
    });

    /// <summary>Licence plates: the atlas with the first cell shown; a car's plate takes its own instance to pick a cell.</summary>
    public static Material Plate => ArtCache.Get("mat.plate", () => new Material("Plate")
    {
        Texture = ArtTextures.PlateAtlas, TextureScale = new Vector2(0.25f, 0.125f), Gloss = 0.3f,
    });

    /// <summary>
    /// The plates wall's faces: the plate atlas lit from within, like a backlit display case, so the
    /// plates read in the menu's evening light while the showroom around them keeps its dusk.
    /// </summary>
    public static Material PlateFace => ArtCache.Get("mat.plate.face", () => new Material("Plate face", ShaderNames.Unlit)
    {
        Texture = ArtTextures.PlateAtlas, TextureScale = new Vector2(0.25f, 0.125f), Color = new Color(0.94f, 0.94f, 0.94f),
    });

    /// <summary>HUD panels and buttons: flat, vertex-coloured, drawn over the world.</summary>
    public static Material HudPanel => ArtCache.Get("mat.hud.panel", () => new Material("HUD panel", ShaderNames.Hud) { RenderQueue = 4000 });

    /// <summary>HUD text meshes: flat white, tinted by their vertex colours or their own instance.</summary>
    public static Material HudText => ArtCache.Get("mat.hud.text", () => new Material("HUD text", ShaderNames.Hud) { RenderQueue = 4010 });

    /// <summary>HUD icons: flat and vertex-coloured like the panels, over them; tinted per icon.</summary>
    public static Material HudIcon => ArtCache.Get("mat.hud.icon", () => new Material("HUD icon", ShaderNames.Hud) { RenderQueue = 4006 });

    /// <summary>The damage ring: the fill gradient, whose offset fills the ring; coloured per ring.</summary>
    public static Material HudRing => ArtCache.Get("mat.hud.ring", () => new Material("HUD ring", ShaderNames.Hud)
    {
        Texture = ArtTextures.FillGradient, TextureScale = new Vector2(0.5f / 2.85f, 1f), RenderQueue = 4006,
    });

    /// <summary>The speed bar: the bar gradient at half scale, whose offset slides the bar.</summary>
    public static Material HudBar => ArtCache.Get("mat.hud.bar", () => new Material("HUD bar", ShaderNames.Hud)
    {
        Texture = ArtTextures.BarGradient, TextureScale = new Vector2(0.5f, 1f), RenderQueue = 4006,
    });

    /// <summary>A HUD star: the two-state star texture with the dark half shown.</summary>
    public static Material HudStar => ArtCache.Get("mat.hud.star", () => new Material("HUD star", ShaderNames.Hud)
    {
        Texture = ArtTextures.StarStates, TextureScale = new Vector2(0.5f, 1f), RenderQueue = 4005,
    });

    /// <summary>A HUD star with the lit half shown, for stars that keep their own material.</summary>
    public static Material HudStarLit => ArtCache.Get("mat.hud.star.lit", () => new Material("HUD star lit", ShaderNames.Hud)
    {
        Texture = ArtTextures.StarStates, TextureScale = new Vector2(0.5f, 1f), TextureOffset = new Vector2(0.5f, 0f), RenderQueue = 4005,
    });

    /// <summary>The shine over a button: the rounded slice with the stripes as its second texture, faint; each button scrolls its own.</summary>
    public static Material ButtonShine => ArtCache.Get("mat.hud.shine", () =>
    {
        var m = new Material("button shine", ShaderNames.Hud)
        {
            Color = new Color(1f, 1f, 1f, 0.28f), Texture = ArtTextures.RoundedSlice, RenderQueue = 4050, DoubleSided = true,
        };
        m.SetTexture("_MainTex2", ArtTextures.ShineStripes);
        return m;
    });

    /// <summary>A strip of lane marks on a HUD panel, tinted per strip: over the panel, under its text.</summary>
    public static Material MenuBackdrop => ArtCache.Get("mat.menu.backdrop", () =>
        new Material("menu backdrop", ShaderNames.Hud) { Texture = ArtTextures.LaneMarks, RenderQueue = 4003 });

    /// <summary>A glow that a tint colour drives: additive, drawn over the panels it sits on.</summary>
    public static Material HudGlow => ArtCache.Get("mat.hud.glow", () =>
        new Material("HUD glow", ShaderNames.Additive) { Texture = ArtTextures.Glow, RenderQueue = 4004 });
    /// <summary>The settings switch face; the switch picks its half through its own quad's texture coordinates.</summary>
    public static Material HudSwitch => ArtCache.Get("mat.hud.switch", () => new Material("HUD switch", ShaderNames.Hud)
    {
        Texture = ArtTextures.SwitchStates, RenderQueue = 4005,
    });
}
