namespace FourLanes.Game.Platform;

/// <summary>
/// The ads configuration: the service's ids (named placeholders: the offline service accepts any),
/// the test devices sent in developer mode, the child-directed tag, and how the offline service
/// behaves (load time, advert lengths, "no fill"). Back to these values with the process state.
/// </summary>
public static class AdsSettings
{
    public const string DefaultApplicationId = "fourlanes-app-id";
    public const string DefaultBannerId = "fourlanes-banner-unit";
    public const string DefaultInterstitialId = "fourlanes-interstitial-unit";
    public const string DefaultRewardedId = "fourlanes-rewarded-unit";
    public const string NoFillMessage = "No fill";

    public static string ApplicationId = DefaultApplicationId;
    /// <summary>Sent only in developer mode, so real players never count as test devices.</summary>
    public static readonly string[] TestDevices = { "SIMULATOR", "0123456789ABCDEF0123456789ABCDEF" };
    public static bool ChildDirected;

    /// <summary>Play uses the offline advert panels; tests keep the recording fake unless they turn this on.</summary>
    public static bool Offline;
    /// <summary>Every load fails with <see cref="NoFillMessage"/>, so no advert is ever shown.</summary>
    public static bool NoFill;
    /// <summary>Real seconds a load takes.</summary>
    public static float LoadSeconds = 1f;
    /// <summary>Real seconds before an interstitial can be closed.</summary>
    public static float InterstitialSeconds = 5f;
    /// <summary>Real seconds a rewarded video plays.</summary>
    public static float VideoSeconds = 15f;

    static AdsSettings()
    {
        FourLanes.Engine.Hosting.ProcessState.Register(Reset);
    }

    static void Reset()
    {
        ApplicationId = DefaultApplicationId;
        ChildDirected = false;
        Offline = false;
        NoFill = false;
        LoadSeconds = 1f;
        InterstitialSeconds = 5f;
        VideoSeconds = 15f;
    }
}
