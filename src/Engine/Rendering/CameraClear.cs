namespace FourLanes.Engine.Rendering;

public enum CameraClear
{
    /// <summary>Clear colour and depth.</summary>
    Color,
    /// <summary>Keep the colour of earlier cameras, clear depth.</summary>
    DepthOnly,
    /// <summary>Clear nothing.</summary>
    Nothing,
}
