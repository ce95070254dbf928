namespace FourLanes.Game.Scenes.Dev;

/// <summary>Opens the menu at a store page, and optionally the purchase panel for one product, for looking at them.</summary>
public sealed class StorePreview : Behaviour
{
    public MorePacks.StoreType page = MorePacks.StoreType.GOLD;
    /// <summary>A product to open the confirmation panel for, or "".</summary>
    public string product = "";
    /// <summary>Steps down the gold list before showing.</summary>
    public int pages;

    protected override void OnFirstFrame()
    {
        MorePacks.SetFlags(page);
        var packs = MorePacks.instance;
        if (packs != null)
        {
            packs.ShowPages();
            for (int i = 0; i < pages; i++) packs.goldList?.Next();
        }
        if (product.Length > 0) Purchases.Service.Purchase(product);
    }

    /// <summary>Registers "store_gold", "store_gold_2", "store_health", "store_deals", "store_boosters", "store_panel" and "store_run_panel".</summary>
    public static void Register(SceneManager scenes)
    {
        // A run's More Health window with the panel of a health pack over it.
        scenes.Register("store_run_panel", _ =>
        {
            LevelScene.Build(LevelLook.FastRoad);
            var window = SceneObject.CreateInactive("WindowPreview");
            window.AddComponent<WindowPreview>().window = "moreHealth";
            window.SetActive(true);
            var preview = SceneObject.CreateInactive("StorePreview").AddComponent<StorePreview>();
            preview.product = Economy.Shop.ProductIds.MiniBonus;
            preview.SceneObject.SetActive(true);
        });
        Add(scenes, "store_gold", MorePacks.StoreType.GOLD);
        Add(scenes, "store_gold_2", MorePacks.StoreType.GOLD, pages: 1);
        Add(scenes, "store_health", MorePacks.StoreType.HEALTH);
        Add(scenes, "store_deals", MorePacks.StoreType.SMARTEST_DEALS);
        Add(scenes, "store_boosters", MorePacks.StoreType.BOOSTER_PACKS);
        Add(scenes, "store_panel", MorePacks.StoreType.GOLD, Economy.Shop.ProductIds.GoldTrailer);
    }

    static void Add(SceneManager scenes, string name, MorePacks.StoreType page, string product = "", int pages = 0) =>
        scenes.Register(name, _ =>
        {
            MainMenuControler.startView = MainMenuScene.ViewId(page == MorePacks.StoreType.BOOSTER_PACKS ? "booster_packs" : "stores");
            MainMenuScene.Build();
            var preview = SceneObject.CreateInactive("StorePreview").AddComponent<StorePreview>();
            preview.page = page;
            preview.product = product;
            preview.pages = pages;
            preview.SceneObject.SetActive(true);
        });
}
