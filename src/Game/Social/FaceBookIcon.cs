/*
 * Shows one picture at a time for the status that FBButton passes in. SetStatus stores the value
 * and switches each part on or off by comparing against it; parts left null are skipped.
 */
namespace FourLanes.Game.Social;

/// <summary>The social button's icon: the network's logo, three loading bars or the failure mark.</summary>
public sealed class FaceBookIcon : Behaviour
{
    public FaceBookIconBehaviourType status;
    public SceneObject? FbIcon;
    public SceneObject? crash;
    public FaceBookLoadingBar? loading0, loading1, loading2;

    /// <summary>
    /// Applies the stored status, including one set before the first frame.
    /// </summary>
    protected override void OnFirstFrame() => SetStatus(status);

    public void SetStatus(FaceBookIconBehaviourType s)
    {
        status = s;
        // HIDE matches none of these comparisons, so everything goes off.
        FbIcon?.SetActive(s == FaceBookIconBehaviourType.FACEBOOK_ICON);
        crash?.SetActive(s == FaceBookIconBehaviourType.CRASH);
        bool loading = s == FaceBookIconBehaviourType.LOADING;
        loading0?.SceneObject.SetActive(loading);
        loading1?.SceneObject.SetActive(loading);
        loading2?.SceneObject.SetActive(loading);
    }
}
