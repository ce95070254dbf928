using FourLanes.Engine.Hosting;

namespace FourLanes.Engine.Rendering;

/// <summary>The current runtime's <see cref="CaptureRequests"/>: frames to write to PNG files.</summary>
public static class ScreenCapture
{
    static CaptureRequests C => Runtime.Current.Captures;

    public static int PendingCount => C.PendingCount;

    /// <inheritdoc cref="CaptureRequests.Request"/>
    public static void Request(string path) => C.Request(path);

    /// <inheritdoc cref="CaptureRequests.TakePending"/>
    public static void TakePending(List<string> into) => C.TakePending(into);
}
