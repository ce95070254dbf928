namespace FourLanes.Game.Ui;

/// <summary>
/// Keeps a screen camera's buttons and panels out from under the banner advert: while a banner
/// covers the top of the window, the camera draws into the part below it, so everything it shows
/// steps down (and in) by the banner's height; once the banner goes, it has the whole window back.
/// Taps follow, since they are cast through the same view.
/// </summary>
public sealed class BannerClearance : Behaviour
{
    [NonSerialized] Camera? lens;

    protected override void OnFirstFrame() => Fit();

    protected override void OnLateFrame() => Fit();

    void Fit()
    {
        lens ??= GetComponent<Camera>();
        if (lens == null) return;
        float height = 1f - Math.Clamp(Ads.BannerCover, 0f, 0.5f);
        var view = new Vector4(0f, 0f, 1f, height);
        if (lens.Viewport != view) lens.Viewport = view;
    }
}
