/*
 * Tells DrawBlended which cast, draw method and GL state fit an item.
 */
namespace FourLanes.Desktop.Rendering;

internal enum TransparentKind
{
    Mesh,
    Text,
    Particles,
    Glow,
}
