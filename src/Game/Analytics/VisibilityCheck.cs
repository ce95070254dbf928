namespace FourLanes.Game.Analytics;

/// <summary>
/// Watches one shop item: each time it comes into view after being out of view, one view is
/// reported (a frame after it appeared); a tap reports the start of a purchase. Owned by the
/// item's button, which steps it every frame and once more when it is disabled.
/// </summary>
public sealed class VisibilityCheck
{
    public enum VisibilityCheckState
    {
        BEGINING_VISABLE = 0,
        VISABLE = 1,
        END_VISABLE = 2,
    }

    public readonly Behaviour objectToCheck;
    /// <summary>The analytics name of the item.</summary>
    public readonly string remoteName;
    public readonly MeshRenderer? renderer;
    public VisibilityCheckState state = VisibilityCheckState.BEGINING_VISABLE;

    public VisibilityCheck(Behaviour objectToCheck, string remoteName)
    {
        this.objectToCheck = objectToCheck;
        this.remoteName = remoteName;
        renderer = FindRenderer(objectToCheck.SceneObject);
    }

    /// <summary>The object's own renderer when it is active, else the first active one depth first under it.</summary>
    static MeshRenderer? FindRenderer(SceneObject root)
    {
        if (!root.ActiveSelf) return null;
        var own = root.GetComponent<MeshRenderer>();
        if (own != null) return own;
        var t = root.Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var found = FindRenderer(t.GetChild(i).SceneObject);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Seen by any active camera this frame.</summary>
    bool RendererVisible
    {
        get
        {
            if (renderer == null || !renderer.IsDrawn) return false;
            var cameras = Camera.AllActive;
            for (int i = 0; i < cameras.Count; i++)
                if (RenderVisibility.IsVisible(cameras[i], renderer)) return true;
            return false;
        }
    }

    public void Step()
    {
        bool visible = RendererVisible;
        switch (state)
        {
            case VisibilityCheckState.BEGINING_VISABLE:
                if (visible)
                {
                    state = VisibilityCheckState.VISABLE;
                    ReportView();
                }
                else state = VisibilityCheckState.END_VISABLE;
                break;
            case VisibilityCheckState.VISABLE:
                if (!visible) state = VisibilityCheckState.END_VISABLE;
                break;
            case VisibilityCheckState.END_VISABLE:
                if (visible) state = VisibilityCheckState.BEGINING_VISABLE;
                break;
        }
    }

    void ReportView()
    {
        string key = "showItemCount" + remoteName;
        Prefs.SetInt(key, Prefs.GetInt(key, 0) + 1);
        SWRVE_EventsManager.ItemViewedInStore(remoteName);
    }

    public void OnClick()
    {
        string key = "showItemClicked" + remoteName;
        Prefs.SetInt(key, Prefs.GetInt(key, 0) + 1);
        SWRVE_EventsManager.StartPurchase(remoteName);
    }
}
