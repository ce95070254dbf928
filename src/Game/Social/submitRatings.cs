namespace FourLanes.Game.Social;

/// <summary>
/// The rate window's buttons: SUBMIT stores the game as rated, opens the game's store page and
/// reports how many stars were given; LATER (<see cref="isHideBtn"/>) goes back to the menu.
/// Showing the window counts the game as not rated again.
/// </summary>
public sealed class submitRatings : MenuButtonSWRVE
{
    public const string RatedKey = "isRatedGame";

    public static submitRatings? Instance;

    string urlForGame = "";
    public bool isHideBtn;
    public SceneObject[] starsTextures = Array.Empty<SceneObject>();
    public Material? blackStarTexture, yellowStarTexture;
    public int starsGiven;

    static submitRatings()
    {
        FourLanes.Engine.Hosting.ProcessState.Register(() => Instance = null);
    }

    public string UrlForGame => urlForGame;

    protected override void OnCreated()
    {
        // The stars are given to the submit button; the later button only stands in when alone.
        if (!isHideBtn || Instance == null || Instance.IsDestroyed) Instance = this;
        Prefs.SetInt(RatedKey, 0);
    }

    protected override void OnDestroyed()
    {
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    public override void OnTouch()
    {
        urlForGame = PlatformServices.Config.StorePage;
        if (isHideBtn)
        {
            SceneLoader.Load(LevelsManager.MainMenuName);
            return;
        }
        Prefs.SetInt(RatedKey, 1);
        Prefs.Save();
        PlatformServices.Open(urlForGame);
        SWRVE_NamedEvent = starsGiven < 4 ? "ui.gameplay.Rated3StarsOrLess" : "SubmittedFeedBack";
        base.OnTouch();
    }

    public void assignStarTextures()
    {
        for (int i = 0; i < starsTextures.Length; i++)
        {
            if (i >= starsGiven && starsGiven > 4) break;
            var star = starsTextures[i]?.GetComponent<MeshRenderer>();
            if (star != null) star.SharedMaterial = i < starsGiven ? yellowStarTexture : blackStarTexture;
        }
    }
}
