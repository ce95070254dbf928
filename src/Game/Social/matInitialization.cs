namespace FourLanes.Game.Social;

/// <summary>On the start screen: tells the attribution client that the application started, once a process.</summary>
public sealed class matInitialization : Behaviour
{
    static bool measured;

    static matInitialization()
    {
        FourLanes.Engine.Hosting.ProcessState.Register(() => measured = false);
    }

    /// <summary>Receives the client's answers; set by the scene builder.</summary>
    public MATDelegateScript? listener;

    protected override void OnFirstFrame()
    {
        if (measured) return;
        measured = true;
        var config = PlatformServices.Config;
        if (config.AttributionAdvertiserId.Length == 0 || config.AttributionConversionKey.Length == 0)
            Log.Debug("Attribution keys are not configured; the start is recorded locally.");
        IAttributionListener target = listener != null ? listener : SceneObject.GetComponent<MATDelegateScript>() ?? SceneObject.AddComponent<MATDelegateScript>();
        PlatformServices.Attribution.MeasureSession(target);
    }
}
