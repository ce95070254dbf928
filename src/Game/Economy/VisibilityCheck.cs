/*
 * Tracks whether a shop button is on screen and stores view and click counts per product. Update
 * polls the cameras and drives a three-state machine, which counts a view only on entering
 * VISABLE. Clicks are counted separately, whatever the state.
 */
namespace FourLanes.Game.Economy;

/// <summary>Counts a shop button's impressions: one each time it comes into view.</summary>
public sealed class VisibilityCheck
{
    public enum VisibilityCheckState
    {
        BEGINING_VISABLE = 0,
        VISABLE = 1,
        END_VISABLE = 2,
    }

    public readonly ShopButton objectToCheck;
    public MeshRenderer? renderer;
    /// <summary>
    /// Starting here lets a button that is visible at the first Update count at once.
    /// </summary>
    public VisibilityCheckState state = VisibilityCheckState.BEGINING_VISABLE;

    public VisibilityCheck(ShopButton button)
    {
        objectToCheck = button;
        // Looked up only once; if no active renderer exists now, the button never counts as
        // visible.
        renderer = FirstRenderer(button.SceneObject);
    }

    string RemoteName => objectToCheck.shopItem.remoteName;

    /// <summary>The first active renderer on the object or, depth first, its active descendants.</summary>
    static MeshRenderer? FirstRenderer(SceneObject o)
    {
        var own = o.GetComponent<MeshRenderer>();
        // An inactive child is skipped with its whole subtree, but an inactive starting object
        // still has its children searched.
        if (own != null && o.ActiveSelf) return own;
        for (int i = 0; i < o.Transform.ChildCount; i++)
        {
            var child = o.Transform.GetChild(i).SceneObject;
            if (!child.ActiveSelf) continue;
            var found = FirstRenderer(child);
            if (found != null) return found;
        }
        return null;
    }

    bool Visible()
    {
        if (renderer == null) return false;
        var cameras = Camera.AllActive;
        // One camera seeing the renderer is enough.
        for (int i = 0; i < cameras.Count; i++)
            if (RenderVisibility.IsVisible(cameras[i], renderer)) return true;
        return false;
    }

    public void Update()
    {
        bool visible = Visible();
        switch (state)
        {
            case VisibilityCheckState.BEGINING_VISABLE:
                if (visible)
                {
                    state = VisibilityCheckState.VISABLE;
                    string key = "showItemCount" + RemoteName;
                    // Stays in VISABLE afterwards, so later updates in view add nothing. The total
                    // is kept in Prefs under the product's own key.
                    Prefs.SetInt(key, Prefs.GetInt(key, 0) + 1);
                    SWRVE_EventsManager.ItemViewedInStore(RemoteName);
                }
                else state = VisibilityCheckState.END_VISABLE;
                break;
            case VisibilityCheckState.VISABLE:
                if (!visible) state = VisibilityCheckState.END_VISABLE;
                break;
            case VisibilityCheckState.END_VISABLE:
                // Only arms the next count: the button must still be visible at the following
                // Update, so a one-update glimpse after being out of view is not counted.
                if (visible) state = VisibilityCheckState.BEGINING_VISABLE;
                break;
        }
    }

    /// <summary>The button was hidden: it is out of view until it shows again.</summary>
    public void Hidden()
    {
        // BEGINING_VISABLE is left alone, as no view has been counted yet.
        if (state == VisibilityCheckState.VISABLE) state = VisibilityCheckState.END_VISABLE;
    }

    public void OnClick()
    {
        string key = "showItemClicked" + RemoteName;
        Prefs.SetInt(key, Prefs.GetInt(key, 0) + 1);
        SWRVE_EventsManager.StartPurchase(RemoteName);
    }
}
