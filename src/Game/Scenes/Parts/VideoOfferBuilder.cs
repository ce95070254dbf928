namespace FourLanes.Game.Scenes.Parts;

/// <summary>
/// A watch-a-video offer: one button pressing a <see cref="WatchVideo"/> (the reward it records)
/// and a <see cref="GetPack"/> (which asks for the video), under an outcome panel that shows
/// "NO VIDEO NOW" in its place when none came and leaves through a back step to its window.
/// </summary>
public static class VideoOfferBuilder
{
    public const string OfferName = "VideoOffer";
    public const string ButtonName = "WatchVideo";

    public static EarnListenerChangeStatus Build(SceneObject window, EarnListenerChangeStatus_type type, Vector2 at, Vector2? size, bool inRun = true)
    {
        var holder = SceneObject.CreateInactive(OfferName, window.Transform);
        var status = holder.AddComponent<EarnListenerChangeStatus>();
        status.type = type;

        var offer = SceneObject.CreateInactive("Offer", holder.Transform);
        var button = WindowParts.Button(offer.Transform, ButtonName, "WATCH VIDEO", at, size);
        var multiple = button.AddComponent<MultipleButton>();
        var watch = new SceneObject("Reward", button.Transform).AddComponent<WatchVideo>();
        watch.type = ButtonOf(type);
        watch.PreviousWindow = inRun ? window : null;
        var pack = new SceneObject("Pack", button.Transform).AddComponent<GetPack>();
        pack.PrefixArray.Add("video");
        pack.SWRVE_NamedEvent = type.ToString().ToLowerInvariant();
        pack.UIEventSufix = SWRVE_EventsManager.UiInterfaceSufix.Clicked;
        multiple.buttons = new MenuButton[] { watch, pack };
        // Pressed only through the offer's one button: locked, they take no tap or keyboard focus of their own.
        watch.Locked = true;
        pack.Locked = true;
        button.SetActive(true);
        offer.SetActive(true);
        status.watchVideo = offer;

        var failure = SceneObject.CreateInactive("NoVideo", holder.Transform);
        WindowParts.Label(failure.Transform, "Text", "NO VIDEO NOW", at, 0.03f, WindowParts.Title).Font = FontFace.Bold;
        status.failure = failure;

        if (inRun)
        {
            // Leaves the offer the normal way: back to its own window, which re-reads the counts.
            var back = SceneObject.CreateInactive("VideoBack", holder.Transform).AddComponent<BackButton>();
            back.backMenu = window;
            status.back = back;
        }
        holder.SetActive(true);
        return status;
    }

    static WatchVideoButton ButtonOf(EarnListenerChangeStatus_type type) => type switch
    {
        EarnListenerChangeStatus_type.HEALTH => WatchVideoButton.HEALTH,
        EarnListenerChangeStatus_type.FUEL => WatchVideoButton.FUEL_UP,
        EarnListenerChangeStatus_type.NITRO => WatchVideoButton.NITRO,
        _ => WatchVideoButton.SHIELD,
    };
}
