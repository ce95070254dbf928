/*
 * Selects whether RenderVisibility tests a depth-widening view volume or a box.
 */
namespace FourLanes.Engine.Rendering;

public enum Projection
{
    Perspective,
    Orthographic,
}
