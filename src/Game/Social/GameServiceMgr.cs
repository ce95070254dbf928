namespace FourLanes.Game.Social;

/// <summary>
/// The sign-in to the platform's game services. Only the flags are kept here; nothing signs in
/// at start, a sign-in is asked for from the settings. A failed sign-in is remembered
/// ("GPGDontAuthenticate"), so it is not tried again by itself.
/// </summary>
public sealed class GameServiceMgr : SingletonBehaviour<GameServiceMgr>, IGameServicesListener
{
    public const string DontAuthenticateKey = "GPGDontAuthenticate";

    public bool loggedIn;
    public bool authenticating;
    bool _dontAuthenticateOnStart;
    bool userTriedToAuthenticate;

    /// <summary>The game-services client identifier, from the configuration.</summary>
    public static string clientId => PlatformServices.Config.GameServicesClientId;

    public bool dontAuthenticateOnStart
    {
        get => _dontAuthenticateOnStart;
        set
        {
            _dontAuthenticateOnStart = value;
            Prefs.SetInt(DontAuthenticateKey, value ? 1 : 0);
        }
    }

    public bool UserTriedToAuthenticate => userTriedToAuthenticate;

    protected override void OnCreated() => _dontAuthenticateOnStart = Prefs.GetInt(DontAuthenticateKey, 0) != 0;

    public void Authenticate()
    {
        if (authenticating) return;
        userTriedToAuthenticate = true;
        authenticating = true;
        PlatformServices.GameServices.Authenticate(this);
    }

    /// <summary>The game never signs in by itself.</summary>
    public void AuthenticateOnStart() { }

    static bool Debugging => DebugManager.instance?.gpgDebug == true;

    public void OnAuthenticationSucceededEvent(string userId)
    {
        if (Debugging) Log.Info("GPG Authentication succeeded");
        loggedIn = true;
        authenticating = false;
        if (userTriedToAuthenticate)
        {
            dontAuthenticateOnStart = false;
            userTriedToAuthenticate = false;
        }
    }

    public void OnAuthenticationFailedEvent(string error)
    {
        if (Debugging) Log.Info("GPG Authentication Failed: " + error);
        authenticating = false;
        dontAuthenticateOnStart = true;
    }

    public void OnUserSignedOut()
    {
        if (Debugging) Log.Info("GPG user signed out");
        loggedIn = false;
    }
}
