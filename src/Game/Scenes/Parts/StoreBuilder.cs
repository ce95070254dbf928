using FourLanes.Game.Templates.Looks;
using FourLanes.Game.Economy.Shop;

namespace FourLanes.Game.Scenes.Parts;

/// <summary>
/// The store pages: gold (a paged list with arrows), health, smartest deals and booster packs.
/// Pages are laid out in HUD units (the view is one unit high) so the same page fills a run's
/// window or a menu view placed in front of a viewpoint. Every touchable part is on the HUD layer.
/// </summary>
public static class StoreBuilder
{
    public const string GoldName = "MoreGold", HealthName = "MoreHealth", DealsName = "MoreSmartestDeals", BoosterName = "BoosterPacks";
    public const string StoresViewName = "StoresView", BoosterViewName = "BoosterPacksView";
    public static readonly Vector2 RowSize = new(0.86f, 0.082f);
    public static readonly Vector2 WindowSize = new(0.98f, 0.94f);
    /// <summary>A run's windows are shorter: the pages shrink to fit them.</summary>
    static readonly Vector2 RunWindowSize = new(0.98f, 0.84f);
    const float RunContentScale = 0.86f;
    const float RowStep = 0.094f;
    static readonly Vector2 BackSize = new(0.3f, 0.075f);
    const float FirstRowY = 0.22f;
    static readonly Color Ink = WindowParts.ButtonInk;

    // ---- In a run ----

    /// <summary>The run's More Gold window: the gold packs and a back button.</summary>
    public static SceneObject GoldWindow(Transform parent)
    {
        var window = WindowParts.Window(parent, GoldName, "MORE GOLD", RunWindowSize);
        var content = Content(window);
        GoldPage(content);
        Cash(content, new Vector2(0, 0.3f));
        Back(content, new Vector2(0, -0.4f));
        return window;
    }

    /// <summary>The run's More Health window; <paramref name="back"/>, when given, wires its back button in place of the plain one.</summary>
    public static SceneObject HealthWindow(Transform parent, Action<SceneObject, TextMesh>? back = null)
    {
        var window = WindowParts.Window(parent, HealthName, "MORE HEALTH PACKS", RunWindowSize);
        var content = Content(window);
        ProductRows(content, ProductIds.HealthPacks, FirstRowY - RowStep);
        Cash(content, new Vector2(0, 0.3f), healthPacks: true);
        if (back == null) Back(content, new Vector2(0, -0.4f));
        else
        {
            var button = WindowParts.Button(content, "BACK", "BACK", new Vector2(0, -0.4f), BackSize);
            back(button, button.Transform.Find("Label")!.SceneObject.GetComponent<TextMesh>()!);
            button.SetActive(true);
        }
        return window;
    }

    static Transform Content(SceneObject window)
    {
        var content = new SceneObject("Content", window.Transform);
        content.Transform.LocalScale = Vector3.One * RunContentScale;
        return content.Transform;
    }

    // ---- In the menu ----

    /// <summary>How the menu's store screens fit under the title and BACK of a menu screen.</summary>
    static readonly Vector2 MenuContentAt = new(0, -0.07f);
    const float MenuContentScale = 0.8f;

    /// <summary>
    /// The menu's store screens on its HUD: the gold, health and smartest-deals pages shown at
    /// <paramref name="stores"/>, the booster packs at <paramref name="boosterPacks"/>, the mystery
    /// box alone at <paramref name="mysteryBox"/>. The store
    /// pages' switch (<see cref="MorePacks"/>) stands on the stores viewpoint, so it is always awake.
    /// </summary>
    public static MorePacks Menu(Transform hud, MenuCamera stores, MenuCamera boosterPacks, MenuCamera? mysteryBox = null)
    {
        var storesScreen = MenuParts.Screen(hud, StoresViewName, "STORE");
        var backs = new List<BackButton> { MenuParts.Back(storesScreen) };
        var t = MenuContent(storesScreen);
        Tabs(t);
        Cash(t, new Vector2(0, 0.3f));
        var packsObject = SceneObject.CreateInactive("MorePacks", stores.Transform);
        var packs = packsObject.AddComponent<MorePacks>();
        packs.MoreGold = Page(t, GoldName);
        packs.goldList = GoldPage(packs.MoreGold.Transform);
        packs.MoreHealth = Page(t, HealthName);
        ProductRows(packs.MoreHealth.Transform, ProductIds.HealthPacks, FirstRowY - RowStep);
        Cash(packs.MoreHealth.Transform, new Vector2(0, 0.22f), healthPacks: true);
        packs.MoreSmartestDeals = Page(t, DealsName);
        ProductRows(packs.MoreSmartestDeals.Transform, ProductIds.SmartestDeals, FirstRowY - RowStep);
        // Which page shows is the store flags' business; the gold page until one is chosen.
        packs.MoreHealth.SetActive(false);
        packs.MoreSmartestDeals.SetActive(false);

        var boosterScreen = MenuParts.Screen(hud, BoosterViewName, "BOOSTER PACKS");
        backs.Add(MenuParts.Back(boosterScreen));
        var b = MenuContent(boosterScreen);
        Cash(b, new Vector2(0, 0.3f));
        BoosterPage(b);
        packs.back = backs.ToArray();

        stores.ToShow = new[] { storesScreen };
        boosterPacks.ToShow = new[] { boosterScreen };
        if (mysteryBox != null)
        {
            // The offer a secret item not yet found leads to.
            var boxScreen = MenuParts.Screen(hud, "MysteryBoxView", "MYSTERY BOX");
            var back = MenuParts.Back(boxScreen);
            backs.Add(back);
            packs.back = backs.ToArray();
            var m = MenuContent(boxScreen);
            Cash(m, new Vector2(0, 0.3f));
            WindowParts.Label(m, "Mystery", "Every secret item and 100,000 gold", new Vector2(0, 0.2f), 0.032f, WindowParts.Body);
            var box = Row(m, ProductIds.MysteryBox, new Vector2(0, 0.1f));
            box.SceneObject.SetActive(true);
            mysteryBox.ToShow = new[] { boxScreen };
        }
        packsObject.SetActive(true);
        return packs;
    }

    /// <summary>A button that opens the gold store, on another menu screen.</summary>
    public static StoreTabButton Entry(Transform screen, string label, Vector2 at) =>
        MenuParts.Button<StoreTabButton>(screen, label.Replace(' ', '_'), label, at, MenuParts.SmallButton);

    /// <summary>The backdrop and the scaled holder of a menu store screen's content.</summary>
    static Transform MenuContent(SceneObject screen)
    {
        var content = new SceneObject("Content", screen.Transform);
        content.Transform.LocalPosition = new Vector3(MenuContentAt.X, MenuContentAt.Y, 0);
        content.Transform.LocalScale = Vector3.One * MenuContentScale;
        HudLook.Panel(content.Transform, "Backdrop", WindowSize).Transform.LocalPosition = new Vector3(0, 0, 0.05f);
        return content.Transform;
    }

    static SceneObject Page(Transform parent, string name) => new(name, parent);

    /// <summary>The page tabs along the top of the stores view.</summary>
    static void Tabs(Transform parent)
    {
        var tabs = new (string Label, MorePacks.StoreType Type)[]
        {
            ("GOLD", MorePacks.StoreType.GOLD),
            ("HEALTH", MorePacks.StoreType.HEALTH),
            ("DEALS", MorePacks.StoreType.SMARTEST_DEALS),
            ("BOOSTERS", MorePacks.StoreType.BOOSTER_PACKS),
        };
        var size = new Vector2(0.2f, 0.07f);
        for (int i = 0; i < tabs.Length; i++)
        {
            var tab = WindowParts.Button(parent, "Tab" + tabs[i].Label, tabs[i].Label, new Vector2((i - 1.5f) * 0.22f, 0.395f), size);
            tab.Transform.Find("Label")!.SceneObject.GetComponent<TextMesh>()!.CharacterSize = 0.03f;
            tab.AddComponent<StoreTabButton>().type = tabs[i].Type;
            tab.SetActive(true);
        }
    }

    /// <summary>The gold packs in a list of five with arrows, and the debug gold button.</summary>
    static StoreList GoldPage(Transform parent)
    {
        var holder = SceneObject.CreateInactive("GoldList", parent);
        holder.Transform.LocalPosition = new Vector3(0, FirstRowY, -0.01f);
        var aim = new SceneObject("AimEnd", parent);
        aim.Transform.LocalPosition = new Vector3(0, FirstRowY - RowStep, -0.01f);
        var list = holder.AddComponent<StoreList>();
        list.AimEnd = aim.Transform;
        list.count = 5;
        foreach (var id in ProductIds.GoldPacks)
            list.ButtonList.Add(Row(parent, id, new Vector2(0, FirstRowY)).SceneObject);
        list.PreviousButton = Arrow(parent, "Previous", "PREV", new Vector2(0.51f, FirstRowY), list, true);
        list.NextButton = Arrow(parent, "Next", "NEXT", new Vector2(0.51f, FirstRowY - 4 * RowStep), list, false);

        var debug = WindowParts.Button(parent, "TestAddCash", "+10000 (DEBUG)", new Vector2(-0.36f, -0.4f), new Vector2(0.22f, 0.06f));
        debug.AddComponent<TestAddCash>();
        debug.SetActive(true);
        holder.SetActive(true);
        return list;
    }

    static SceneObject Arrow(Transform parent, string name, string label, Vector2 at, StoreList list, bool up)
    {
        var arrow = WindowParts.Button(parent, name, label, at, new Vector2(0.12f, 0.08f));
        arrow.Transform.Find("Label")!.SceneObject.GetComponent<TextMesh>()!.CharacterSize = 0.026f;
        // Off the panel's centre: nearer the camera, so it sorts in front of the panel.
        arrow.Transform.LocalPosition = new Vector3(at.X, at.Y, -0.05f);
        var button = arrow.AddComponent<ArrowListStore>();
        button.storeList = list;
        button.up = up;
        arrow.SetActive(true);
        return arrow;
    }

    static void ProductRows(Transform parent, string[] ids, float top)
    {
        for (int i = 0; i < ids.Length; i++) Row(parent, ids[i], new Vector2(0, top - i * RowStep)).SceneObject.SetActive(true);
    }

    /// <summary>The booster packs: the mystery box with its price and the coin doubler.</summary>
    static void BoosterPage(Transform parent)
    {
        WindowParts.Label(parent, "Mystery", "Every secret item and 100,000 gold", new Vector2(0, 0.2f), 0.032f, WindowParts.Body);
        var box = Row(parent, ProductIds.MysteryBox, new Vector2(0, 0.1f));
        box.PureOffer = true;
        var price = box.SceneObject.AddComponent<buyMB>();
        price.price = box.shopItem.priceText;
        box.SceneObject.SetActive(true);
        WindowParts.Label(parent, "Doubler", "Double the gold of every chest, for good", new Vector2(0, -0.05f), 0.032f, WindowParts.Body);
        Row(parent, ProductIds.DoubleCoin, new Vector2(0, -0.15f)).SceneObject.SetActive(true);
    }

    /// <summary>One product's button: title on the left, what it gives in the middle, price on the right; inactive.</summary>
    public static ShopButton Row(Transform parent, string productId, Vector2 at)
    {
        var holder = WindowParts.Button(parent, "Shop_" + productId, "", at, RowSize);
        var t = holder.Transform;
        var item = new ShopItem { remoteName = productId };
        item.title = Text(t, "Title", new Vector2(-RowSize.X * 0.5f + 0.025f, 0.014f), 0.03f, TextAnchor.MiddleLeft, true);
        item.valueText = Text(t, "Value", new Vector2(-RowSize.X * 0.5f + 0.025f, -0.021f), 0.022f, TextAnchor.MiddleLeft, false);
        item.priceText = Text(t, "Price", new Vector2(RowSize.X * 0.5f - 0.025f, 0), 0.034f, TextAnchor.MiddleRight, true);

        // The sale badge, its price and the time left today; hidden unless the promotion is on.
        var promotion = SceneObject.CreateInactive("Promotion", t);
        promotion.Transform.LocalPosition = new Vector3(RowSize.X * 0.5f - 0.17f, 0, 0);
        WindowParts.Label(promotion.Transform, "Badge", "SALE", new Vector2(-0.1f, 0.02f), 0.022f, Color.FromHex("#C0392B")).Font = FontFace.Bold;
        item.promotionPriceText = Text(promotion.Transform, "PromotionPrice", new Vector2(0, 0.018f), 0.026f, TextAnchor.MiddleCenter, true);
        item.promotionTimer = Text(promotion.Transform, "Timer", new Vector2(0, -0.02f), 0.02f, TextAnchor.MiddleCenter, false);
        promotion.SetActive(true);

        var button = holder.AddComponent<ShopButton>();
        button.shopItem = item;
        button.PrefixArray.Add("store");
        button.SWRVE_NamedEvent = productId;
        button.UIEventSufix = SWRVE_EventsManager.UiInterfaceSufix.Clicked;
        return button;
    }

    /// <summary>A fixed gold pack on a stand, a metre and a half wide, with its sale badge and the special-offer notice above it.</summary>
    public static goldPack GoldPack(Transform parent, int value, int price)
    {
        var holder = SceneObject.CreateInactive("GoldPack", parent);
        holder.Transform.LocalPosition = new Vector3(0, 1f, 0);
        holder.Transform.LocalScale = Vector3.One * 1.6f;
        var t = holder.Transform;
        var face = HudLook.Button(t, "Face", new Vector2(0.95f, 0.6f));
        face.Transform.LocalPosition = new Vector3(0, 0, 0.01f);
        var pack = holder.AddComponent<goldPack>();
        pack._value = value;
        pack.price = price;
        pack.isPromotable = true;
        WindowParts.Label(t, "Gold", "GOLD", new Vector2(0, 0.17f), 0.09f, Ink).Font = FontFace.Bold;
        pack.valueText = WindowParts.Label(t, "Value", "", new Vector2(0, 0.04f), 0.12f, Ink);
        pack.valueText.Font = FontFace.Bold;
        pack.priceText = WindowParts.Label(t, "Price", price + " gold", new Vector2(0, -0.12f), 0.07f, Ink);
        var sale = new SceneObject("Promotion", t);
        pack.promotion = sale;
        pack.bargeValueText = WindowParts.Label(sale.Transform, "Badge", "SALE", new Vector2(0.36f, 0.24f), 0.06f, Color.FromHex("#C0392B"));
        pack.timer = WindowParts.Label(sale.Transform, "Timer", "", new Vector2(0, -0.23f), 0.05f, Ink);
        var offer = SceneObject.CreateInactive("SpecialOffer", t);
        WindowParts.Label(offer.Transform, "Text", "SPECIAL OFFER!", new Vector2(0, 0.4f), 0.08f, WindowParts.Title).Font = FontFace.Bold;
        offer.AddComponent<SpecialOfferVisable>();
        offer.SetActive(true);
        holder.SetActive(true);
        return pack;
    }

    static TextMesh Text(Transform parent, string name, Vector2 at, float size, TextAnchor anchor, bool bold)
    {
        var text = WindowParts.Label(parent, name, "", at, size, Ink);
        text.Anchor = anchor;
        text.Alignment = anchor == TextAnchor.MiddleLeft ? TextAlignment.Left : anchor == TextAnchor.MiddleRight ? TextAlignment.Right : TextAlignment.Center;
        if (bold) text.Font = FontFace.Bold;
        return text;
    }

    static void Cash(Transform parent, Vector2 at, bool healthPacks = false)
    {
        var label = WindowParts.Label(parent, healthPacks ? "Packs" : "Cash", "", at, 0.036f, WindowParts.Body);
        label.Font = FontFace.Bold;
        label.Anchor = TextAnchor.MiddleLeft;
        label.Alignment = TextAlignment.Left;
        label.Transform.LocalPosition = new Vector3(at.X + 0.02f, at.Y, -0.02f);
        WindowParts.Label(parent, healthPacks ? "PacksTitle" : "CashTitle", healthPacks ? "HEALTH PACKS" : "YOUR GOLD", new Vector2(at.X - 0.12f, at.Y), 0.03f, WindowParts.Title);
        var count = label.SceneObject.AddComponent<CashText>();
        count.text = label;
        count.healthPacks = healthPacks;
    }

    static BackButton Back(Transform parent, Vector2 at)
    {
        var button = WindowParts.Button(parent, "BACK", "BACK", at, BackSize);
        var back = button.AddComponent<BackButton>();
        back.btnText = button.Transform.Find("Label")!.SceneObject.GetComponent<TextMesh>();
        button.SetActive(true);
        return back;
    }
}
