using System.Collections;

namespace FourLanes.Game.Social;

/// <summary>
/// The cross-promotion request, once per process: the first one made is kept across loads and
/// asks the cross-promotion source; later copies remove themselves. No game code reads the data
/// beyond whether it came.
/// </summary>
public sealed partial class ServerRequest : Behaviour
{
    public static ServerRequest? instance;
    public static event Action? OnDataRecived;
    public static event Action? OnDataFailedToRecive;

    /// <summary>The address of the cross-promotion data; the configuration's when left empty.</summary>
    public string url = "";
    bool _isDataRecived;
    public SceneObject? CrossPromotionGameObject;
    public CrossPromotionLocalImages currentLocalImage;
    public int mainmenuDisplayCounter;

    static ServerRequest()
    {
        FourLanes.Engine.Hosting.ProcessState.Register(() =>
        {
            instance = null;
            OnDataRecived = null;
            OnDataFailedToRecive = null;
        });
    }

    public bool HasServerRequestData => _isDataRecived;
    public int Requests { get; private set; }

    protected override void OnCreated()
    {
        if (instance != null && !instance.IsDestroyed)
        {
            SceneObject.DestroyNow(SceneObject);
            return;
        }
        SceneObject.KeepAcrossLoads(SceneObject);
        instance = this;
        if (url.Length == 0) url = PlatformServices.Config.CrossPromotionUrl;
        LinkRequestToServer();
    }

    public void LinkRequestToServer() => StartRoutine(WaitForRequest(url), nameof(WaitForRequest));

    IEnumerator WaitForRequest(string link)
    {
        bool done = false;
        string? text = null, error = null;
        Requests++;
        PlatformServices.CrossPromotion.Request(link, (t, e) =>
        {
            text = t;
            error = e;
            done = true;
        });
        while (!done) yield return null;
        if (error != null || text == null)
        {
            _isDataRecived = false;
            OnDataFailedToRecive?.Invoke();
            Log.Info("WWW Error: " + (error ?? "no data"));
            yield break;
        }
        Log.Debug("Cross-promotion data received: " + text.Length + " characters");
        _isDataRecived = true;
        OnDataRecived?.Invoke();
    }

    /// <summary>Loads the scene the game goes to after the start screen.</summary>
    public void LoadNextLevel() => SceneLoader.Load(1);
}
