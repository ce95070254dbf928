/*
 * Builds two menu screens in code: one offers ability upgrades, the other full health packs and
 * nitro. Each screen first makes one buy panel, then hands its Buy and its confirm component to
 * the buttons that lead to it, so a screen's offers share a single BUY button. Most objects are
 * created inactive, given their components and references, and activated afterwards, with the root
 * last, so that components find their fields set when they start. Both entry methods return an
 * active root, and a caller that wants the screen to wait must hide it.
 */
using FourLanes.Game.Templates.Looks;

namespace FourLanes.Game.Scenes.Parts;

/// <summary>
/// The menu's upgrade screens, in screen units (one unit high, origin at the centre, on the HUD
/// layer so the menu's touch dispatcher reaches them): the four ability panels with their buy
/// panel and back button, and the garage's fill-up offers for health packs and nitro with theirs.
/// A menu viewpoint places each with one call.
/// </summary>
public static class AbilitiesBuilder
{
    public const string AbilitiesName = "Abilities", OffersName = "FillUpOffers";
    /// <summary>
    /// Offer uses each price twice, as the number printed on the button and as the price its
    /// component holds, so the two agree.
    /// </summary>
    public const int FullHealthPrice = 1000, FullNitroPrice = 500;

    /// <summary>
    /// Width, then height. With columns at x -0.3 and 0.3, a width of 0.56 leaves a gap of 0.04
    /// between neighbouring panels.
    /// </summary>
    static readonly Vector2 PanelSize = new(0.56f, 0.2f);
    /// <summary>
    /// Shared by BACK, BUY and CLOSE; UPGRADE is smaller, to fit inside its panel.
    /// </summary>
    static readonly Vector2 SmallButton = new(0.22f, 0.075f);
    static readonly Color Ink = WindowParts.Body;

    /// <summary>The abilities screen: a panel per ability, a buy panel over them, BACK.</summary>
    public static SceneObject Abilities(Transform? parent)
    {
        var root = Root(parent, AbilitiesName);
        WindowParts.Label(root.Transform, "Title", "ABILITIES", new Vector2(0, 0.42f), 0.06f, WindowParts.Title).Font = FontFace.Bold;
        Gold(root.Transform, new Vector2(0.62f, 0.42f));
        // The buy panel comes before the ability panels because their UPGRADE buttons need
        // references to it and to its confirm component.
        var (buy, confirm) = BuyPanel(root.Transform, "AbilityBuy", "UPGRADE FOR");
        // BuyPanel leaves the BUY button inactive so that this screen's own purchase component can
        // be added and given its Parent before the button is activated.
        var buyAbillity = confirm.AddComponent<BuyAbillity>();
        buyAbillity.Parent = buy;
        Activate(confirm);

        // Made once, outside the loop, so the ability panels share the same two templates.
        var star = StarTemplates();
        for (int i = 0; i < GameSettings.abilities.Count; i++)
        {
            // Two columns, filled row by row: 0 is top left, 1 top right, 2 bottom left, 3 bottom
            // right. There are just two rows, so an index of 4 would land on panel 2.
            var at = new Vector2(i % 2 == 0 ? -0.3f : 0.3f, i < 2 ? 0.22f : -0.03f);
            AbilityPanel(root.Transform, i, at, buy, buyAbillity, star);
        }
        var back = WindowParts.Button(root.Transform, "BACK", "BACK", new Vector2(0.62f, -0.4f), SmallButton);
        var leave = back.AddComponent<backAbillities>();
        // BACK gets the buy panel's holder as well as the screen's root, as the buy panel may be
        // open when the player leaves.
        leave.buyPanel = buy.SceneObject;
        leave.Parent = root;
        Activate(back);
        // Comes last, when the whole tree is wired. The main menu deactivates the root again
        // straight away and hands it to its viewpoint.
        root.SetActive(true);
        return root;
    }

    /// <summary>The garage's fill-ups: full health packs and a full nitro reserve, each gone once bought or when already full.</summary>
    public static SceneObject FillUpOffers(Transform? parent)
    {
        var root = Root(parent, OffersName);
        var (buy, confirm) = BuyPanel(root.Transform, "PackBuy", "FILL UP FOR");
        // The same panel layout as for abilities, but with BuyPackes on the BUY button, which both
        // offers below share.
        var packes = confirm.AddComponent<BuyPackes>();
        packes.Parent = buy;
        Activate(confirm);
        // The offers are 0.36 wide and centred at x -0.3 and 0.1, so they span -0.48 to -0.12 and
        // -0.08 to 0.28, with 0.04 between them.
        var health = Offer<FullHealthBuyButton>(root.Transform, "HealthOffer", "FULL HEALTH", HudLook.IconKind.Health, FullHealthPrice, new Vector2(-0.3f, -0.3f), buy, packes);
        health.SceneObject.AddComponent<FullHealthPackAdd>();
        Capacity(health, Ability.HpCapacity);
        var nitro = Offer<FullNitroBuyButton>(root.Transform, "NitroOffer", "FULL NITRO", HudLook.IconKind.Nitro, FullNitroPrice, new Vector2(0.1f, -0.3f), buy, packes);
        nitro.SceneObject.AddComponent<FullNitroAdd>();
        Capacity(nitro, Ability.NitroCapacity);
        // Offer returns the component on the button, whose parent is the holder. The holder stays
        // inactive until the add component and the capacity line are in place, so it is activated
        // here and not in Offer.
        Activate(health.Transform.Parent!.SceneObject);
        Activate(nitro.Transform.Parent!.SceneObject);
        root.SetActive(true);
        return root;
    }

    /// <summary>The capacity an offer fills to, read from its ability, under the offer.</summary>
    static void Capacity(FillUpOffer offer, string ability)
    {
        // The line hangs on the holder, beside the button and not inside it. The button reaches
        // down to -0.05, and the text sits at -0.075.
        var holder = offer.Transform.Parent!;
        var line = SceneObject.CreateInactive("Capacity", holder);
        // AbilityPanel is a different component from the AbillityPanel of the abilities screen,
        // despite the near-identical name.
        var panel = line.AddComponent<AbilityPanel>();
        // The ability must be in GameSettings.abilities, since IndexOf gives -1 for one that is
        // not there.
        panel.index = GameSettings.abilities.IndexOf(GameSettings.FindAbility(ability)!);
        panel.stringA = WindowParts.Label(line.Transform, "Value", "", new Vector2(0, -0.075f), 0.024f, Ink);
        line.SetActive(true);
    }

    /// <summary>
    /// Returns the root inactive and already on the HUD layer; the caller fills it and activates it
    /// last.
    /// </summary>
    static SceneObject Root(Transform? parent, string name)
    {
        var root = SceneObject.CreateInactive(name, parent);
        root.Layer = GameLayers.Hud;
        return root;
    }

    /// <summary>
    /// Builds one ability's panel. The labels start empty and are handed to the AbillityPanel,
    /// together with the index that ties it to its ability.
    /// </summary>
    static void AbilityPanel(Transform parent, int index, Vector2 at, Buy buy, BuyAbillity confirm, (SceneObject on, SceneObject off) star)
    {
        var holder = SceneObject.CreateInactive("Ability_" + index, parent);
        holder.Transform.LocalPosition = new Vector3(at.X, at.Y, 0);
        // A smaller z is nearer the viewer: the backing lies behind the texts at 0.02, while the
        // coin and the stars stand in front at -0.01.
        HudLook.Panel(holder.Transform, "Panel", PanelSize).Transform.LocalPosition = new Vector3(0, 0, 0.02f);
        var panel = holder.AddComponent<AbillityPanel>();
        panel.index = index;
        panel.name = Text(holder.Transform, "Name", new Vector2(-0.25f, 0.065f), 0.034f, WindowParts.Title, TextAnchor.MiddleLeft);
        panel.name.Font = FontFace.Bold;
        panel.stringA = Text(holder.Transform, "Value", new Vector2(-0.25f, 0.015f), 0.028f, Ink, TextAnchor.MiddleLeft);
        panel.stringB = Text(holder.Transform, "Next", new Vector2(-0.25f, -0.045f), 0.026f, Ink, TextAnchor.MiddleLeft);
        panel.price = Text(holder.Transform, "Price", new Vector2(-0.03f, -0.045f), 0.028f, WindowParts.Title, TextAnchor.MiddleLeft);
        panel.price.Font = FontFace.Bold;
        var coin = HudLook.Icon(holder.Transform, "PriceSymbol", HudLook.IconKind.Coin, 0.026f);
        coin.Transform.LocalPosition = new Vector3(-0.05f, -0.045f, -0.01f);
        panel.priceSymbol = coin;

        // The row stays inactive until both templates and the spacing are set.
        var row = SceneObject.CreateInactive("Stars", holder.Transform);
        row.Transform.LocalPosition = new Vector3(0.09f, 0.065f, -0.01f);
        var stars = row.AddComponent<stars>();
        stars.starOnPrefab = star.on;
        stars.starOffPrefab = star.off;
        // Laid out from the left: the first star is the level-0 one.
        stars.distance = -0.034f;
        row.SetActive(true);
        panel._stars = stars;

        var button = WindowParts.Button(holder.Transform, "UPGRADE", "UPGRADE", new Vector2(0.175f, -0.045f), new Vector2(0.15f, 0.06f));
        // The label is looked up by the name WindowParts gives it; if that name changed, this
        // would throw on null.
        button.Transform.Find("Label")!.SceneObject.GetComponent<TextMesh>()!.CharacterSize = 0.026f;
        var select = button.AddComponent<selectAbillityToBuy>();
        // The buy panel and the confirm component are shared by the ability panels, while
        // _abilityPanel is this button's own and tells which ability was picked.
        select.buyPanel = buy.SceneObject;
        select._abilityPanel = panel;
        select._buyAbillity = confirm;
        Activate(button);
        holder.SetActive(true);
    }

    /// <summary>
    /// Builds an offer button of type T and returns its component. The button itself is activated,
    /// but its holder is left inactive for the caller to finish and activate.
    /// </summary>
    static T Offer<T>(Transform parent, string name, string title, HudLook.IconKind icon, int price, Vector2 at, Buy buy, BuyPackes packes) where T : FillUpOffer, new()
    {
        var holder = SceneObject.CreateInactive(name, parent);
        holder.Transform.LocalPosition = new Vector3(at.X, at.Y, 0);
        var size = new Vector2(0.36f, 0.1f);
        var button = WindowParts.Button(holder.Transform, "Offer", title, Vector2.Zero, size);
        var label = button.Transform.Find("Label")!;
        // Title and price move left by 0.03 and apart vertically, which leaves room for the icon
        // at x 0.13.
        label.LocalPosition = new Vector3(-0.03f, 0.015f, -0.02f);
        label.SceneObject.GetComponent<TextMesh>()!.CharacterSize = 0.032f;
        // The invariant culture prints plain digits, such as 1000, whatever the device's language.
        var cost = WindowParts.Label(button.Transform, "Price", price.ToString(System.Globalization.CultureInfo.InvariantCulture), new Vector2(-0.03f, -0.025f), 0.026f, WindowParts.ButtonInk);
        cost.Font = FontFace.Bold;
        HudLook.Icon(button.Transform, "Icon", icon, 0.05f).Transform.LocalPosition = new Vector3(0.13f, 0, -0.02f);
        var offer = button.AddComponent<T>();
        offer.price = price;
        offer.buyPanel = buy.SceneObject;
        offer._buyPackes = packes;
        Activate(button);
        return offer;
    }

    /// <summary>The buy panel over the screen: a confirm view with its button (returned bare) and a too-expensive view.</summary>
    static (Buy buy, SceneObject confirm) BuyPanel(Transform parent, string name, string question)
    {
        // The holder is created active and carries Buy, while the panel under it starts inactive,
        // so closing the panel does not switch off Buy itself.
        var holder = new SceneObject(name, parent);
        // The z of -0.5 brings the panel in front of the screen's own texts and buttons.
        holder.Transform.LocalPosition = new Vector3(0, 0.05f, -0.5f);
        var buy = holder.AddComponent<Buy>();
        var size = new Vector2(0.7f, 0.34f);
        var panel = SceneObject.CreateInactive("Panel", holder.Transform);
        HudLook.Panel(panel.Transform, "Back", size);
        buy.panel = panel;

        // This view and TooExpensive below fill the same space and both start inactive, so they
        // are meant to be shown one at a time.
        var accept = SceneObject.CreateInactive("Acceptation", panel.Transform);
        WindowParts.Label(accept.Transform, "Question", question, new Vector2(0, 0.09f), 0.036f, WindowParts.Body);
        buy.priceACC_textmesh = WindowParts.Label(accept.Transform, "Price", "", new Vector2(0, 0.03f), 0.05f, WindowParts.Title).SceneObject;
        var confirm = WindowParts.Button(accept.Transform, "BUY", "BUY", new Vector2(-0.16f, -0.09f), SmallButton);
        Close(accept.Transform, buy, new Vector2(0.16f, -0.09f));
        buy.acceptation = accept;

        var dear = SceneObject.CreateInactive("TooExpensive", panel.Transform);
        WindowParts.Label(dear.Transform, "Question", "NOT ENOUGH GOLD", new Vector2(0, 0.09f), 0.04f, WindowParts.Title).Font = FontFace.Bold;
        buy.priceEX_textmesh = WindowParts.Label(dear.Transform, "Price", "", new Vector2(0, 0.03f), 0.04f, Ink).SceneObject;
        Close(dear.Transform, buy, new Vector2(0, -0.09f));
        buy.tooExpensive = dear;
        return (buy, confirm);
    }

    /// <summary>A button that closes the buy panel.</summary>
    static void Close(Transform view, Buy buy, Vector2 at)
    {
        var button = WindowParts.Button(view, "CLOSE", "CLOSE", at, SmallButton);
        // Reads buy.panel, so BuyPanel must set that field before it calls Close. The target is
        // the inner panel, not the holder with Buy.
        button.AddComponent<ShowOtherMenu>().Parent = buy.panel;
        Activate(button);
    }

    /// <summary>The lit and the dark star, from the art kit's two-state star texture.</summary>
    static (SceneObject on, SceneObject off) StarTemplates()
    {
        var templates = SceneObject.CreateTemplate("StarTemplates");
        templates.Layer = GameLayers.Hud;
        return (Star(templates.Transform, "StarOn", true), Star(templates.Transform, "StarOff", false));
    }

    /// <summary>
    /// Both stars use the same mesh and material; SetStar makes the difference on the renderer. The
    /// quad is 0.036 wide against a spacing of 0.034, so neighbouring quads overlap slightly.
    /// </summary>
    static SceneObject Star(Transform parent, string name, bool lit)
    {
        var holder = LookParts.Empty(parent, name);
        var quad = LookParts.Renderer(holder.Transform, "Star", ArtCache.Get("mesh.plate", PlateLook.QuadMesh), ArtMaterials.HudStar);
        quad.Transform.LocalScale = new Vector3(0.036f, 0.036f, 1f);
        HudLook.SetStar(quad.GetComponent<MeshRenderer>()!, lit);
        return holder;
    }

    /// <summary>
    /// Shows the player's gold beside a coin. The text is anchored at its left edge, so a longer
    /// number grows away from the coin.
    /// </summary>
    static void Gold(Transform parent, Vector2 at)
    {
        var coin = HudLook.Icon(parent, "GoldIcon", HudLook.IconKind.Coin, 0.04f);
        coin.Transform.LocalPosition = new Vector3(at.X - 0.04f, at.Y, -0.01f);
        var value = SceneObject.CreateInactive("Gold", parent);
        value.Transform.LocalPosition = new Vector3(at.X, at.Y, -0.02f);
        var text = value.AddComponent<TextMesh>();
        text.CharacterSize = 0.04f;
        text.Anchor = TextAnchor.MiddleLeft;
        text.Font = FontFace.Bold;
        text.Color = WindowParts.Title;
        text.RenderQueue = HudBuilder.TextQueue;
        // The type tells the listener which value to show, and is set while the object is still
        // inactive.
        value.AddComponent<MenuListener_InLevelText>().type = MenuListener_InLevelTextType.TOTAL_SCORE_TEXT;
        value.SetActive(true);
    }

    /// <summary>
    /// An empty label whose position is reset from the default to the given anchor. With
    /// MiddleLeft, x is the left edge: -0.25 is 0.03 inside a panel that begins at -0.28.
    /// </summary>
    static TextMesh Text(Transform parent, string name, Vector2 at, float size, Color color, TextAnchor anchor)
    {
        var text = WindowParts.Label(parent, name, "", at, size, color);
        text.Anchor = anchor;
        text.Alignment = TextAlignment.Left;
        return text;
    }

    static void Activate(SceneObject o) => o.SetActive(true);
}
