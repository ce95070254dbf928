using FourLanes.Game.Scenes.Parts;
using FourLanes.Game.Templates.Looks;

namespace FourLanes.Game.Platform;

/// <summary>
/// The offline full-window advert on the platform overlay. An interstitial counts down
/// <see cref="AdsSettings.InterstitialSeconds"/> before its CLOSE button appears; a rewarded video
/// plays <see cref="AdsSettings.VideoSeconds"/> and can be closed at any moment, and only one that
/// plays to its end raises the reward. While it is on screen the game is suspended; it counts on
/// real frame time. Escape or Enter closes it once CLOSE shows.
/// </summary>
public sealed class AdvertPanel : Behaviour
{
    public const string CloseName = "AdvertClose";
    /// <summary>The reward the offline service reports; the game pays its own fixed reward.</summary>
    public static readonly AdReward ReportedReward = new(1, "video");

    public PlatformOverlay? overlay;
    public OfflineAdsService? service;
    public TextMesh? titleText, bodyText, countText, countUnitText;
    public SceneObject? closeButton;
    OfflineAdUnit? unit;
    float left;
    int shownSeconds = -1;

    public bool IsPlaying => unit != null;
    public AdKind? PlayingKind => unit?.Kind;
    /// <summary>Real seconds until an interstitial may be closed or a video ends.</summary>
    public float SecondsLeft => left;
    public bool CanClose => closeButton != null && closeButton.ActiveSelf;

    internal void Play(OfflineAdUnit shown)
    {
        unit = shown;
        bool video = shown.Kind == AdKind.RewardedVideo;
        left = video ? AdsSettings.VideoSeconds : AdsSettings.InterstitialSeconds;
        shownSeconds = -1;
        titleText?.SetText(video ? "REWARDED VIDEO" : "ADVERT");
        bodyText?.SetText(video
            ? "Watch to the end for 30 000 gold and 10 health packs.\nClose it early and you get nothing."
            : "NEON RIMS FOR EVERY CAR\nThe brightest wheels on the road, in the garage now.");
        countUnitText?.SetText(video ? "seconds of video left" : "seconds until you can close");
        closeButton?.SetActive(video);
        ShowCount();
        overlay!.Open(SceneObject);
        Suspension.Suspend(overlay.SceneObject);
        service?.RefreshBanner();
        shown.RaiseOpened();
        if (video) shown.RaiseStarted();
    }

    protected override void OnFrame()
    {
        if (unit == null) return;
        left -= Clock.RealFrameTime;
        ShowCount();
        if (left > 0f)
        {
            if (CanClose && Pressed()) Finish(false);
            return;
        }
        if (unit.Kind == AdKind.RewardedVideo)
        {
            Finish(true);
            return;
        }
        if (!CanClose) closeButton?.SetActive(true);
        else if (Pressed()) Finish(false);
    }

    static bool Pressed() => UserInput.WasKeyPressed(Key.Escape) || UserInput.WasKeyPressed(Key.Enter);

    void ShowCount()
    {
        int seconds = Math.Max(0, (int)MathF.Ceiling(left));
        if (seconds == shownSeconds) return;
        shownSeconds = seconds;
        countText?.SetText(seconds);
    }

    /// <summary>The player's CLOSE: an interstitial once it may close, a video at any moment (unpaid before its end).</summary>
    public void CloseByPlayer()
    {
        if (unit != null && CanClose) Finish(false);
    }

    void Finish(bool watched)
    {
        var shown = unit!;
        unit = null;
        overlay?.Close();
        Suspension.Resume();
        service?.RefreshBanner();
        if (watched) shown.RaiseRewarded(ReportedReward);
        shown.RaiseClosed();
    }

    /// <summary>The panel, inactive, under the overlay's root.</summary>
    public static AdvertPanel Build(PlatformOverlay overlay, OfflineAdsService service)
    {
        var root = SceneObject.CreateInactive("Advert", overlay.Root);
        var panel = root.AddComponent<AdvertPanel>();
        panel.overlay = overlay;
        panel.service = service;
        // The whole window in the advert's own colour; the frozen game shows faintly through it.
        var backdrop = root.AddComponent<ScreenTint>();
        backdrop.Color = Color.FromHex("#3A1466");
        backdrop.Alpha = 0.8f;
        backdrop.AfterCameraDepth = PlatformOverlay.CameraDepth - 0.5f;

        var t = root.Transform;
        var card = new Vector2(1.1f, 0.62f);
        HudLook.Panel(t, "Card", card);
        panel.titleText = WindowParts.Label(t, "Title", "ADVERT", new Vector2(0, 0.23f), 0.06f, WindowParts.Title);
        panel.titleText.Font = FontFace.Bold;
        panel.bodyText = WindowParts.Label(t, "Body", "", new Vector2(0, 0.11f), 0.032f, WindowParts.Body);
        panel.countText = WindowParts.Label(t, "Count", "", new Vector2(0, -0.02f), 0.1f, Color.White);
        panel.countText.Font = FontFace.Bold;
        panel.countUnitText = WindowParts.Label(t, "CountUnit", "", new Vector2(0, -0.1f), 0.026f, WindowParts.Body);
        WindowParts.Label(t, "Note", "Offline advert: nothing leaves your computer.", new Vector2(0, -0.27f), 0.02f, WindowParts.Body);

        var close = WindowParts.Button(t, CloseName, "CLOSE", new Vector2(0, -0.185f), new Vector2(0.3f, 0.08f));
        close.AddComponent<AdvertCloseButton>().panel = panel;
        close.SetActive(true);
        panel.closeButton = close;
        return panel;
    }
}
