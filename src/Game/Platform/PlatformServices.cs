namespace FourLanes.Game.Platform;

/// <summary>
/// The outside services the game talks to besides analytics and adverts, and their configuration.
/// Offline implementations are made on first use; tests put their recording fakes in first.
/// </summary>
public static class PlatformServices
{
    static ServicesConfig? config;
    static IGameServicesClient? gameServices;
    static ISocialNetwork? social;
    static IAttributionClient? attribution;
    static ICrossPromotionSource? crossPromotion;

    /// <summary>Runs every service answer on the main thread, on a later frame.</summary>
    public static MainThreadQueue Queue { get; private set; } = new();

    static PlatformServices()
    {
        FourLanes.Engine.Hosting.ProcessState.Register(Reset);
    }

    static string? DataFolder => Runtime.HasCurrent ? Runtime.Current.DataDirectory : null;

    /// <summary>services.json beside the program, overridden by the data folder's, read once.</summary>
    public static ServicesConfig Config
    {
        get => config ??= ServicesConfig.Load(AppContext.BaseDirectory, DataFolder);
        set => config = value;
    }

    public static IGameServicesClient GameServices
    {
        get => gameServices ??= new LocalGameServicesClient(Queue);
        set => gameServices = value;
    }

    public static ISocialNetwork Social
    {
        get => social ??= new LocalSocialNetwork(Queue);
        set => social = value;
    }

    public static IAttributionClient Attribution
    {
        get => attribution ??= new LocalAttributionClient(Queue);
        set => attribution = value;
    }

    public static ICrossPromotionSource CrossPromotion
    {
        get => crossPromotion ??= new LocalCrossPromotionSource(Queue, DataFolder);
        set => crossPromotion = value;
    }

    /// <summary>Opens a configured address with the system opener; an empty one is not configured and opens nothing.</summary>
    public static bool Open(string url) => url.Length > 0 && Device.OpenUrl(url);

    public static void Reset()
    {
        config = null;
        gameServices = null;
        social = null;
        attribution = null;
        crossPromotion = null;
        Queue = new MainThreadQueue();
    }
}
