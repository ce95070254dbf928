using System.Runtime.InteropServices;

namespace FourLanes.Desktop.Rendering;

/// <summary>The one GL call rlgl lacks: clearing depth alone between cameras.</summary>
internal static class GlNative
{
    const uint DepthBufferBit = 0x100;

    [DllImport("libGL.so.1", EntryPoint = "glClear")]
    static extern void Clear(uint mask);

    public static void ClearDepth() => Clear(DepthBufferBit);
}
