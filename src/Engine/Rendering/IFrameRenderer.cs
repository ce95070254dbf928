using FourLanes.Engine.Hosting;

namespace FourLanes.Engine.Rendering;

/// <summary>Draws a frame of the runtime's render data; the desktop window implements it.</summary>
public interface IFrameRenderer
{
    void Render(Runtime runtime);
}
