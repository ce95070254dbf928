using System.Numerics;
using FourLanes.Engine.Objects;

namespace FourLanes.Engine.Rendering;

/// <summary>
/// Text drawn in its object's local XY plane, facing -z like a quad, one line height being
/// <see cref="CharacterSize"/> world units (before the object's scale). The layout is computed
/// here so it is the same with and without a window. Setting the text from an int or a span does
/// not allocate; reading <see cref="Text"/> after such a set builds the string once.
/// </summary>
public sealed class TextMesh : Behaviour
{
    char[] chars = new char[16];
    int length;
    string? text = "";
    TextGlyph[] glyphs = new TextGlyph[16];
    int glyphCount;
    int layoutVersion = -1;
    int version;
    Vector2 size;

    float characterSize = 1f;
    float lineSpacing = 1f;
    TextAnchor anchor = TextAnchor.UpperLeft;
    TextAlignment alignment = TextAlignment.Left;
    FontFace font = FontFace.Bold;

    public Color Color = Color.White;
    /// <summary>Draw order among transparent things; higher draws later.</summary>
    public int RenderQueue = 3000;

    public string Text
    {
        get => text ??= new string(chars, 0, length);
        set => SetText(value);
    }

    /// <summary>The characters, without allocating.</summary>
    public ReadOnlySpan<char> Characters => chars.AsSpan(0, length);

    public void SetText(ReadOnlySpan<char> value)
    {
        if (value.SequenceEqual(Characters)) return;
        EnsureChars(value.Length);
        value.CopyTo(chars);
        length = value.Length;
        text = null;
        version++;
    }

    public void SetText(string? value)
    {
        if (value == null) value = "";
        if (text != null && ReferenceEquals(text, value)) return;
        SetText(value.AsSpan());
        text = value;
    }

    /// <summary>Shows an integer in the invariant culture, without allocating.</summary>
    public void SetText(int value)
    {
        Span<char> buffer = stackalloc char[12];
        value.TryFormat(buffer, out int written, default, System.Globalization.CultureInfo.InvariantCulture);
        SetText(buffer[..written]);
    }

    public float CharacterSize
    {
        get => characterSize;
        set { if (characterSize != value) { characterSize = value; version++; } }
    }

    /// <summary>Distance between baselines in line heights.</summary>
    public float LineSpacing
    {
        get => lineSpacing;
        set { if (lineSpacing != value) { lineSpacing = value; version++; } }
    }

    public TextAnchor Anchor
    {
        get => anchor;
        set { if (anchor != value) { anchor = value; version++; } }
    }

    public TextAlignment Alignment
    {
        get => alignment;
        set { if (alignment != value) { alignment = value; version++; } }
    }

    public FontFace Font
    {
        get => font;
        set { if (font != value) { font = value; version++; } }
    }

    public FontMetrics Metrics => font == FontFace.Bold ? FontMetrics.Bold : FontMetrics.Regular;

    /// <summary>Bumped whenever the text or its layout settings change.</summary>
    public int Version => version;

    /// <summary>The laid-out characters (spaces and line breaks left out); valid until the next change.</summary>
    public ReadOnlySpan<TextGlyph> Glyphs
    {
        get
        {
            Layout();
            return glyphs.AsSpan(0, glyphCount);
        }
    }

    /// <summary>Width and height of the text block in local units.</summary>
    public Vector2 Size
    {
        get
        {
            Layout();
            return size;
        }
    }

    void EnsureChars(int n)
    {
        if (chars.Length < n) Array.Resize(ref chars, Math.Max(n, chars.Length * 2));
        if (glyphs.Length < n) Array.Resize(ref glyphs, Math.Max(n, glyphs.Length * 2));
    }

    void Layout()
    {
        if (layoutVersion == version) return;
        layoutVersion = version;
        var metrics = Metrics;
        float h = characterSize;
        float step = h * lineSpacing;

        int lines = 1;
        float widest = 0f, lineWidth = 0f;
        for (int i = 0; i < length; i++)
        {
            if (chars[i] == '\n') { lines++; widest = MathF.Max(widest, lineWidth); lineWidth = 0; continue; }
            lineWidth += metrics.Advance(chars[i]) * h;
        }
        widest = MathF.Max(widest, lineWidth);
        float blockHeight = h + (lines - 1) * step;
        size = new Vector2(widest, blockHeight);

        // Block's top-left corner relative to the origin.
        int column = (int)anchor % 3, row = (int)anchor / 3;
        float left = column switch { 0 => 0f, 1 => -widest * 0.5f, _ => -widest };
        float top = row switch { 0 => 0f, 1 => blockHeight * 0.5f, _ => blockHeight };

        glyphCount = 0;
        int start = 0;
        float lineTop = top;
        while (start <= length)
        {
            int end = start;
            float width = 0f;
            while (end < length && chars[end] != '\n') width += metrics.Advance(chars[end++]) * h;
            float x = left + alignment switch
            {
                TextAlignment.Left => 0f,
                TextAlignment.Center => (widest - width) * 0.5f,
                _ => widest - width,
            };
            for (int i = start; i < end; i++)
            {
                int cp = chars[i];
                if (!FontMetrics.Supports(cp)) cp = '?';
                if (cp != ' ') glyphs[glyphCount++] = new TextGlyph(cp, x, lineTop);
                x += metrics.Advance(cp) * h;
            }
            start = end + 1;
            lineTop -= step;
        }
    }

    internal override void EngineEnable() => RenderRegistry.Texts.Add(this);
    internal override void EngineDisable() => RenderRegistry.Texts.Remove(this);
    internal override void EngineDestroy() => RenderRegistry.Texts.Remove(this);

    protected override void OnCloned(Component source)
    {
        // The clone got the source's arrays by reference: give it its own.
        chars = (char[])chars.Clone();
        glyphs = (TextGlyph[])glyphs.Clone();
        layoutVersion = -1;
    }
}
