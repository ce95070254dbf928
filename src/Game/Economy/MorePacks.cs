namespace FourLanes.Game.Economy;

/// <summary>
/// The store pages: in the menu the gold, health and smartest-deals pages at the stores view and
/// the booster packs at their own view; in a run the More Gold and More Health windows.
/// </summary>
public sealed class MorePacks : SingletonBehaviour<MorePacks>
{
    public enum StoreType
    {
        HEALTH = 0,
        GOLD = 1,
        BOOSTER_PACKS = 2,
        SMARTEST_DEALS = 3,
    }

    public SceneObject? MoreGold;
    public SceneObject? MoreHealth;
    public SceneObject? MoreSmartestDeals;
    public StoreList? goldList;
    public BackButton[] back = Array.Empty<BackButton>();
    /// <summary>The menu viewpoint nearest this object, or −1000 outside the menu.</summary>
    public int id = -1000;

    public static bool ShopGoldOn, ShopHealthOn, MoreBoosterPacksOn, MoreSmartestDealsOn;

    static MorePacks()
    {
        FourLanes.Engine.Hosting.ProcessState.Register(() => ShopGoldOn = ShopHealthOn = MoreBoosterPacksOn = MoreSmartestDealsOn = false);
    }

    readonly Action<int> onShow = _ => { };
    readonly Action<int> onHide = _ => { };

    protected override void OnCreated()
    {
        if (!LevelsManager.IsInMainMenu) return;
        for (var t = Transform; t != null; t = t.Parent)
        {
            var view = t.SceneObject.GetComponent<MenuCamera>();
            if (view == null) continue;
            id = view.id;
            break;
        }
    }

    protected override void OnEnabled()
    {
        _Menu_LeveL_EventDispatcher.ShowHandler += onShow;
        _Menu_LeveL_EventDispatcher.HideHandler += onHide;
    }

    protected override void OnDisabled()
    {
        _Menu_LeveL_EventDispatcher.ShowHandler -= onShow;
        _Menu_LeveL_EventDispatcher.HideHandler -= onHide;
    }

    public static void ShowMoreGold(SceneObject? previousMenu)
    {
        TurnOnStore(StoreType.GOLD, previousMenu);
        SWRVE_EventsManager.EnterToStore("gold_store");
    }

    public static void ShowMoreHealth(SceneObject? previousMenu)
    {
        TurnOnStore(StoreType.HEALTH, previousMenu);
        SWRVE_EventsManager.EnterToStore("health_store");
    }

    public static void ShowBoosterPacks(SceneObject? previousMenu)
    {
        TurnOnStore(StoreType.BOOSTER_PACKS, previousMenu);
        SWRVE_EventsManager.EnterToStore("booster_packs");
    }

    public static void ShowSmartestDeals(SceneObject? previousMenu)
    {
        TurnOnStore(StoreType.SMARTEST_DEALS, previousMenu);
        SWRVE_EventsManager.EnterToStore("smartest_deals");
    }

    public static void TurnOnStore(StoreType type, SceneObject? previousMenu)
    {
        SetFlags(type);
        if (LevelsManager.IsInMainMenu)
        {
            var menu = MainMenuControler.instance;
            if (menu != null)
            {
                if (type == StoreType.BOOSTER_PACKS) menu.BoosterPacks();
                // Another page of the stores is not another screen: no new back step.
                else if (menu.Stores != null && menu.currentMenuIndex != menu.Stores.id) menu.ChangeMenuCamera(menu.Stores.id, false);
            }
            instance?.ShowPages();
            return;
        }
        var gui = GuiManager.instance;
        if (gui == null) return;
        if (type == StoreType.GOLD) gui.OpenWindow(gui.moreGold, previousMenu);
        else if (type == StoreType.HEALTH) gui.OpenWindow(gui.moreHealth, previousMenu);
    }

    /// <summary>Marks <paramref name="type"/> as the open store.</summary>
    public static void SetFlags(StoreType type)
    {
        ShopGoldOn = type == StoreType.GOLD;
        ShopHealthOn = type == StoreType.HEALTH;
        MoreBoosterPacksOn = type == StoreType.BOOSTER_PACKS;
        MoreSmartestDealsOn = type == StoreType.SMARTEST_DEALS;
    }

    /// <summary>Shows the page of the open store; the gold page when the booster packs are open.</summary>
    public void ShowPages()
    {
        bool gold = ShopGoldOn || !(ShopHealthOn || MoreSmartestDealsOn);
        MoreGold?.SetActive(gold);
        MoreHealth?.SetActive(ShopHealthOn);
        MoreSmartestDeals?.SetActive(MoreSmartestDealsOn);
    }

    /// <summary>The back buttons' part: every store flag off, with the exits the analytics count.</summary>
    public static void ClearFlags()
    {
        ShopGoldOn = false;
        ShopHealthOn = false;
        if (MoreSmartestDealsOn)
        {
            MoreSmartestDealsOn = false;
            SWRVE_EventsManager.ExitFromStore("smartest_deals");
        }
        if (MoreBoosterPacksOn)
        {
            MoreBoosterPacksOn = false;
            SWRVE_EventsManager.ExitFromStore("booster_packs");
        }
    }
}
