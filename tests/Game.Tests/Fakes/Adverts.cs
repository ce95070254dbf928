using FourLanes.Game.Economy;
using FourLanes.Game.Scenes.Parts;

namespace FourLanes.Game.Tests.Fakes;

/// <summary>Runs with the offline ads service, and taps on its panels and on the windows' video offers.</summary>
static class Adverts
{
    public const string OfferButton = VideoOfferBuilder.OfferName + "/Offer/" + VideoOfferBuilder.ButtonName;

    /// <summary>A gameplay scene with the offline adverts (under "no fill" when asked), loaded and run until the first adverts have loaded.</summary>
    public static HeadlessHost Run(bool noFill = false, LevelMode? mode = null, HeadlessOptions? options = null)
    {
        var host = RunHost.Start(mode: mode, options: options, before: () => Offline(noFill));
        WaitForLoads(host);
        return host;
    }

    /// <summary>The main menu with the offline adverts.</summary>
    public static HeadlessHost Menu(bool noFill = false, Action<HeadlessHost>? before = null)
    {
        var host = MenuHost.Start(h =>
        {
            Offline(noFill);
            before?.Invoke(h);
        });
        WaitForLoads(host);
        return host;
    }

    public static void Offline(bool noFill = false)
    {
        AdsSettings.Offline = true;
        AdsSettings.NoFill = noFill;
    }

    public static void WaitForLoads(HeadlessHost host) => host.RunRealSeconds(AdsSettings.LoadSeconds + 0.1f);

    public static OfflineAdsService Service => (OfflineAdsService)Ads.Service;
    public static AdvertPanel Panel => Service.panel!;

    /// <summary>Taps CLOSE on the advert panel through the overlay's camera.</summary>
    public static void Close(HeadlessHost host) => WindowTap.Tap(host, Panel.SceneObject, AdvertPanel.CloseName, "OverlayCamera");

    /// <summary>Taps a window's WATCH VIDEO.</summary>
    public static void TapOffer(HeadlessHost host, SceneObject window) => WindowTap.Tap(host, window, OfferButton);

    public static EarnListenerChangeStatus Outcome(SceneObject window) =>
        window.Transform.Find(VideoOfferBuilder.OfferName)!.SceneObject.GetComponent<EarnListenerChangeStatus>()!;
}
