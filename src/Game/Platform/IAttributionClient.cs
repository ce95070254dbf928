namespace FourLanes.Game.Platform;

/// <summary>The install-attribution service.</summary>
public interface IAttributionClient
{
    /// <summary>Records that the application started; the answer reaches <paramref name="listener"/> later.</summary>
    void MeasureSession(IAttributionListener listener);
}
