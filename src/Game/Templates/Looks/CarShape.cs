namespace FourLanes.Game.Templates.Looks;

/// <summary>
/// The measurements of one car body, in the car's own frame: origin on the ground under the
/// body's centre, +z forward, +y up. Outlines are side profiles in (z, y).
/// </summary>
public sealed record CarShape
{
    public required CarModel Model { get; init; }
    public required float Length { get; init; }
    public required float Width { get; init; }
    /// <summary>Height of the body's underside above the road.</summary>
    public float Floor { get; init; } = 0.32f;
    /// <summary>The body's outline above the sills, from the front bottom corner over the roof line to the rear bottom corner.</summary>
    public required Vector2[] Upper { get; init; }
    /// <summary>The glasshouse outline (its base sinks into the body).</summary>
    public required Vector2[] Cabin { get; init; }
    public required float CabinWidth { get; init; }
    /// <summary>Width of the cabin's top over its base.</summary>
    public float CabinTaper { get; init; } = 0.8f;
    public required float FrontAxle { get; init; }
    public required float RearAxle { get; init; }
    public required float WheelRadius { get; init; }
    public float WheelWidth { get; init; } = 0.3f;
    /// <summary>Front wheels' size over the rear ones' (a hot rod's are small).</summary>
    public float FrontWheelScale { get; init; } = 1f;
    public float FrontWheelRadius => WheelRadius * FrontWheelScale;
    /// <summary>Sideways distance of a wheel's centre from the middle.</summary>
    public float Track => Width * 0.5f - WheelWidth * 0.5f + 0.02f;
    public required Vector2 Headlight { get; init; }
    public required Vector2 Taillight { get; init; }
    /// <summary>Height of the body's top at its highest point, roof included.</summary>
    public float Height
    {
        get
        {
            float top = 0;
            foreach (var p in Cabin) top = MathF.Max(top, p.Y);
            return top + 0.05f;
        }
    }
}
