/*
 * Assembles the showroom bay in the world and its two HUD screens, then ties them together by
 * object references. Build runs first to last: bay, collision and light, then the car controller,
 * the two viewpoints, the garage screen and the secret-items screen. The buy panel is made before
 * the arrows and selectors because each of those keeps a reference to it, and the controller is
 * switched on only after the screen has given it its stats panel. Both screens come back inactive
 * and are handed to their cameras through ToShow. Each screen owns one MenuScreenKeys, which
 * collects its left, right and leave buttons while the layout is built.
 */
using FourLanes.Game.Templates.Looks;

namespace FourLanes.Game.Scenes.Parts;

/// <summary>
/// The garage as a part of the main menu: the showroom bay with its car controller in the world,
/// and on the menu's HUD the garage screen (stats, gold, car arrows, the part selectors with
/// their close-ups, the buy panel, PLAY and BACK) and the secret-items carousel. Each screen is
/// handed to the viewpoint it belongs to.
/// </summary>
public static class GarageBuilder
{
    /// <summary>What the menu needs to reach the garage.</summary>
    public sealed record Garage(SceneObject Screen, SceneObject SecretScreen, MainMenu_CarControler Controler, Buy Buy);

    public const string ScreenName = "GarageScreen", SecretScreenName = "SecretItemsScreen", MainName = "Main", BuyName = "BuyPanel";

    /// <summary>Where the menu puts the bay: under the showroom, out of every other view.</summary>
    public static readonly Vector3 Bay = new(0f, -300f, 0f);

    /// <summary>
    /// Price colours the gold amount and the price in the confirm view; Warning colours the price
    /// and message in the too-expensive view.
    /// </summary>
    static readonly Color Price = Color.FromHex("#F2B134");
    static readonly Color Warning = Color.FromHex("#FF5A4E");

    /// <param name="hud">The menu's HUD root (HUD layer, seen by its orthographic camera).</param>
    /// <param name="garage">The garage's viewpoint; posed here.</param>
    /// <param name="secretItems">The secret-items viewpoint; posed here.</param>
    /// <param name="plates">The plate wall's viewpoint, opened by PLATES; none hides the entry.</param>
    /// <param name="bay">Where the bay's plinth stands in the world, away from the rest of the menu.</param>
    public static Garage Build(Transform hud, MenuCamera garage, MenuCamera secretItems, MenuCamera? plates, Vector3 bay)
    {
        // The root of all that stands in the bay. It is moved before children are added, and poses
        // given in world coordinates must add the bay offset themselves.
        var world = new SceneObject("Garage");
        world.Transform.Position = bay;
        var look = GarageLook.Bay(world.Transform);
        // The door wall behind the car, as the garage camera sees it.
        look.Transform.LocalRotation = Rotations.Euler(0, 180f, 0);
        Floor(look);
        Lights(world.Transform);

        // Created inactive so that stand, set here, and _CarStats, set inside Screen, are both
        // filled in before the activation near the end of this method.
        var controlerObject = SceneObject.CreateInactive("MainMenu_CarControler", world.Transform);
        var controler = controlerObject.AddComponent<MainMenu_CarControler>();
        // A world position, not one local to the parent: for a bay at (0, -300, 0) it is
        // PlinthHeight above y = -300, level with the plinth's top.
        controler.stand = bay + new Vector3(0, GarageLook.PlinthHeight, 0);

        // With the bay at y = -300 the eye lands at (2.8, -298, 7.2) and looks at (0, -299.55, 0),
        // a little above the plinth's base.
        Pose(garage.Transform, bay + new Vector3(2.8f, 2f, 7.2f), bay + new Vector3(0, 0.45f, 0));
        // The aim point is 1.9 to the side of the plinth, so the car falls off the centre of the
        // view. The carousel is off centre too, at x = 0.45 on the HUD.
        Pose(secretItems.Transform, bay + new Vector3(-1.4f, 3.6f, 6.4f), bay + new Vector3(-1.9f, 0.7f, 0));

        var screen = Screen(hud, world.Transform, bay, controler, secretItems, plates, out var buy);
        // Replaces whatever list the viewpoint held, so the garage screen becomes the single
        // object this camera shows.
        garage.ToShow = new[] { screen };
        var secret = SecretScreen(hud);
        secretItems.ToShow = new[] { secret };
        // Must stay after Screen, which writes the controller's _CarStats; activating earlier
        // would start it with that reference unset.
        controlerObject.SetActive(true);
        return new Garage(screen, secret, controler, buy);
    }

    static void Floor(SceneObject look)
    {
        // The lookup is by name and the result is used without a null check, so the bay must have
        // children called GarageLook.Floor and GarageLook.Plinth, or building stops with an
        // exception.
        var floor = look.Transform.Find(GarageLook.Floor)!.SceneObject;
        floor.AddComponent<BoxCollider>().Size = new Vector3(GarageLook.BayWidth, 0.2f, GarageLook.BayDepth);
        // The wheels stand on the plinth's top.
        var plinth = look.Transform.Find(GarageLook.Plinth)!.SceneObject;
        var top = new SceneObject("PlinthTop", plinth.Transform);
        // Raised by half its height, the box spans 0 to PlinthHeight above the plinth's origin, so
        // its upper face matches the height used for the controller's stand.
        top.Transform.LocalPosition = new Vector3(0, GarageLook.PlinthHeight * 0.5f, 0);
        // The box is square, with a side of 1.6 radii: its sides lie 0.8 of a radius from the
        // middle and its corners reach about 1.13 radii.
        top.AddComponent<BoxCollider>().Size = new Vector3(GarageLook.PlinthRadius * 1.6f, GarageLook.PlinthHeight, GarageLook.PlinthRadius * 1.6f);
    }

    static void Lights(Transform parent)
    {
        var key = new SceneObject("GarageLight", parent);
        // Local to the bay root, 0.6 below BayHeight, so the lamp follows the bay if either the
        // bay or its height changes.
        key.Transform.LocalPosition = new Vector3(1.5f, GarageLook.BayHeight - 0.6f, 2f);
        var light = key.AddComponent<Light>();
        light.Type = LightType.Point;
        light.Color = new Color(1f, 0.95f, 0.85f);
        light.Intensity = 1.6f;
        light.Range = 14f;
    }

    static void Pose(Transform view, Vector3 from, Vector3 at)
    {
        // Position comes first because LookAt works out the direction from where the view stands.
        // Both points are in world space.
        view.Position = from;
        view.LookAt(at);
    }

    /// <summary>
    /// Builds the garage screen and leaves it inactive. Besides its return value it hands back the
    /// buy panel, sets the controller's _CarStats and uses bay to place the close-up viewpoints in
    /// the world.
    /// </summary>
    static SceneObject Screen(Transform hud, Transform world, Vector3 bay, MainMenu_CarControler controler, MenuCamera secretItems, MenuCamera? plates, out Buy buy)
    {
        var screen = SceneObject.CreateInactive(ScreenName, hud);
        var t = screen.Transform;
        var keys = screen.AddComponent<MenuScreenKeys>();
        Gold(t);
        // Comes before the arrows and selectors, which all take this panel's object. It hangs from
        // the screen, not from Main, so it does not depend on Main being active while a selector
        // is open.
        buy = BuyPanel(t, keys);
        var buyObject = buy.SceneObject;

        // Main and the five selector groups are separate branches under the screen. The groups
        // start inactive, so Main is the view present at first.
        var main = new SceneObject(MainName, t);
        main.AddComponent<KeepOwnedCar>().buyPanel = buy;
        controler._CarStats = StatsPanel(main.Transform);
        var prev = Arrow(main.Transform, "CarPrev", "<", new Vector2(-0.62f, 0.02f)).AddComponent<CarButtonNext>();
        prev.selectorTypeButton = SelectorTypeButton.PREVIOUS_LOOP;
        prev.buyPanel = buyObject;
        // Only the left arrow is given a selectorTypeButton; this one keeps the component's
        // default.
        var next = Arrow(main.Transform, "CarNext", ">", new Vector2(0.62f, 0.02f)).AddComponent<CarButtonNext>();
        next.buyPanel = buyObject;
        // The car itself as a button: a tap on it does nothing, and it keeps taps off the bay.
        var showcase = new SceneObject("CarShowcase", main.Transform);
        // A larger z lies further from the HUD camera, so at 0.5 the box is behind the buttons. It
        // spans x from -0.45 to 0.45, short of the arrows, whose inner edges are at 0.575.
        showcase.Transform.LocalPosition = new Vector3(0, 0.02f, 0.5f);
        showcase.AddComponent<BoxCollider>().Size = new Vector3(0.9f, 0.3f, 0.02f);
        showcase.AddComponent<CarPrev>();

        var selectors = new SceneObject("Selectors", t);
        // Row order matters: the index is passed to Selector as its kind, which picks the
        // components (0 paint, 1 rims, 2 neon, 3 front, 4 rear). Moving a row without changing
        // that switch gives a label the wrong buttons. From and At are offsets from the bay, and
        // Slow becomes timeCompress.
        var entries = new (string Label, string Name, Vector3 From, Vector3 At, bool Slow)[]
        {
            ("PAINT", "paint", new Vector3(-4.6f, 1.3f, 2.2f), new Vector3(0, 0.55f, 0), false),
            ("RIMS", "rims", new Vector3(-2.5f, 0.55f, 2.9f), new Vector3(-0.9f, 0.35f, 1.3f), true),
            ("NEON", "neon", new Vector3(3.4f, 0.35f, 3.6f), new Vector3(0, 0.1f, 0), false),
            ("FRONT", "front_spoiler", new Vector3(1.6f, 1.3f, 4.6f), new Vector3(0, 0.45f, 1.7f), false),
            ("REAR", "rear_spoiler", new Vector3(-2f, 1.9f, -4.4f), new Vector3(0, 0.75f, -1.6f), false),
        };
        // Seven slots across the bottom: PAINT at -0.72, RIMS at -0.48, up to PLATES at 0.48 and
        // SECRET at 0.72. Small buttons are 0.215 wide, so a step of 0.24 leaves a gap of 0.025.
        float x0 = -0.72f, step = 0.24f;
        for (int i = 0; i < entries.Length; i++)
        {
            var e = entries[i];
            var group = SceneObject.CreateInactive(e.Label + "Selector", selectors.Transform);
            var closeUp = new SceneObject(e.Label + "CloseUp", world);
            // The close-up is a bare transform parented to the bay, used as a camera pose. Pose
            // writes world coordinates, hence the added bay.
            Pose(closeUp.Transform, bay + e.From, bay + e.At);
            var (selector, left, right, ok) = Selector(group, e.Label, i, buyObject, main);
            var entry = Button(main.Transform, e.Label, e.Label, new Vector2(x0 + i * step, -0.31f), Small).AddComponent<GoToSelector>();
            // This is the object of the selector's right arrow, as returned by Selector, while
            // OtherMenu below is the whole group.
            entry.selector = selector;
            entry.OtherMenu = group;
            entry.Parent = main;
            entry.timeCompress = e.Slow;
            entry.SWRVE_name = e.Name;
            entry.closeUp = closeUp.Transform;
            // Ties the keys to this selector's own arrows, with OK as the way out.
            keys.groups.Add(new MenuScreenKeys.KeyGroup { group = group, left = left, right = right, leave = ok });
        }
        if (plates != null)
            Button(main.Transform, "PLATES", "PLATES", new Vector2(x0 + 5 * step, -0.31f), Small).AddComponent<ButtonCameraChanger>().camera = plates;
        // The slot is fixed at 6, so without a plate wall slot 5 stays an empty gap and SECRET
        // does not move.
        Button(main.Transform, "SECRET", "SECRET", new Vector2(x0 + 6 * step, -0.31f), Small).AddComponent<ButtonCameraChanger>().camera = secretItems;

        var back = Button(main.Transform, "BACK", "BACK", new Vector2(-0.66f, -0.43f), Wide).AddComponent<BackButton>();
        Button(main.Transform, "PLAY", "PLAY", new Vector2(0.66f, -0.43f), Wide).AddComponent<GaragePlay>();
        var hint = WindowParts.Label(main.Transform, "Hint", "LEFT / RIGHT cars     ENTER buy     ESC back", new Vector2(0, -0.43f), 0.022f, WindowParts.Body);
        hint.Font = FontFace.Bold;
        // Added after the five selector groups, so Main is the last entry in the list.
        keys.groups.Add(new MenuScreenKeys.KeyGroup { group = main, left = prev, right = next, leave = back });
        return screen;
    }

    /// <summary>
    /// Sizes in HUD units. Small must stay narrower than the 0.24 step of the bottom row or
    /// neighbouring buttons overlap.
    /// </summary>
    static readonly Vector2 Small = new(0.215f, 0.07f), Wide = new(0.3f, 0.085f);

    /// <summary>One part selector: its title, the item's name, the arrows and OK.</summary>
    static (SceneObject Selector, Touchable? Left, Touchable Right, Touchable Ok) Selector(SceneObject group, string label, int kind, SceneObject buyObject, SceneObject main)
    {
        var t = group.Transform;
        var panel = HudLook.Panel(t, "Backing", new Vector2(0.7f, 0.16f));
        panel.Transform.LocalPosition = new Vector3(0, 0.38f, 0.05f);
        WindowParts.Label(t, "Title", label, new Vector2(0, 0.42f), 0.034f, WindowParts.Title).Font = FontFace.Bold;
        // Starts blank; its object is given to both arrows below as their name field.
        var name = WindowParts.Label(t, "Name", "", new Vector2(0, 0.355f), 0.042f, WindowParts.Body);
        name.Font = FontFace.Bold;
        var leftObject = Arrow(t, "Previous", "<", new Vector2(-0.62f, 0.02f));
        var rightObject = Arrow(t, "Next", ">", new Vector2(0.62f, 0.02f));
        // Held as the base types so the wiring after the switch is written once. Each branch must
        // assign left, right and ok, and fields found only on a concrete type need a cast.
        GarageSelectorButton left, right;
        LeaveSelectorButton ok;
        var okObject = Button(t, "OK", "OK", new Vector2(0, -0.43f), Wide);
        switch (kind)
        {
            case 0:
                left = leftObject.AddComponent<CarPaintButtonNext>();
                ((CarPaintButtonNext)left).selectorTypeButton = SelectorTypeButton.PREVIOUS_LOOP;
                right = rightObject.AddComponent<CarPaintButtonNext>();
                ok = okObject.AddComponent<LastValidCarpaint>();
                break;
            case 1:
                left = leftObject.AddComponent<CarRimsButtonNext>();
                ((CarRimsButtonNext)left).selectorTypeButton = SelectorTypeButton.PREVIOUS_LOOP;
                right = rightObject.AddComponent<CarRimsButtonNext>();
                ok = okObject.AddComponent<LastValidRims>();
                break;
            case 2:
                left = leftObject.AddComponent<NeonButtonNext>();
                ((NeonButtonNext)left).selectorTypeButton = SelectorTypeButton.PREVIOUS_LOOP;
                right = rightObject.AddComponent<NeonButtonNext>();
                ok = okObject.AddComponent<LastValidNeon>();
                break;
            // Takes both spoiler kinds, 3 and 4, and rear is true just for 4. The flag has to be
            // set on both arrows and on OK, so that all three deal with the same end of the car.
            default:
                // Spoilers step one way only; both arrows step forward.
                bool rear = kind == 4;
                left = leftObject.AddComponent<CarSpoilerButtonNext>();
                ((CarSpoilerButtonNext)left).rear = rear;
                right = rightObject.AddComponent<CarSpoilerButtonNext>();
                ((CarSpoilerButtonNext)right).rear = rear;
                ok = okObject.AddComponent<LastValidSpoiler>();
                ((LastValidSpoiler)ok).rear = rear;
                break;
        }
        foreach (var b in new[] { left, right })
        {
            b.buyPanel = buyObject;
            b.name = name.SceneObject;
        }
        ok.buyPanel = buyObject;
        // The reverse of the entry button's wiring: there Parent is Main and OtherMenu is the
        // group, here Parent is the group and OtherMenu is Main.
        ok.OtherMenu = main;
        ok.Parent = group;
        // The right arrow's object stands for the selector as a whole and becomes the entry
        // button's selector.
        return (right.SceneObject, left, right, ok);
    }

    static CarStats StatsPanel(Transform parent)
    {
        var holder = new SceneObject("CarStats", parent);
        holder.Transform.LocalPosition = new Vector3(-0.62f, 0.37f, 0);
        var panel = HudLook.Panel(holder.Transform, "Backing", new Vector2(0.5f, 0.22f));
        // Backings sit at z = 0.05, behind the text at 0, so the panel does not cover its own
        // lines.
        panel.Transform.LocalPosition = new Vector3(0, 0, 0.05f);
        var stats = holder.AddComponent<CarStats>();
        // The lines are created empty and handed to CarStats by reference. Their y values stay
        // within the 0.22 high backing, which reaches from -0.11 to 0.11.
        stats.Name = Line(holder.Transform, "Name", 0.065f, 0.04f, WindowParts.Title);
        stats.Agility = Line(holder.Transform, "Agility", 0.005f, 0.028f, WindowParts.Body);
        stats.DamageResistance = Line(holder.Transform, "Armour", -0.035f, 0.028f, WindowParts.Body);
        stats.Handling = Line(holder.Transform, "Handling", -0.075f, 0.028f, WindowParts.Body);
        return stats;
    }

    static TextMesh Line(Transform parent, string name, float y, float size, Color color)
    {
        // Anchored on the left at x = -0.22, so texts of different lengths share one edge, 0.03
        // inside the 0.5 wide backing.
        var line = WindowParts.Label(parent, name, "", new Vector2(-0.22f, y), size, color);
        line.Anchor = TextAnchor.MiddleLeft;
        line.Alignment = TextAlignment.Left;
        line.Font = FontFace.Bold;
        return line;
    }

    static void Gold(Transform parent)
    {
        var holder = new SceneObject("Gold", parent);
        holder.Transform.LocalPosition = new Vector3(0.66f, 0.43f, 0);
        var panel = HudLook.Panel(holder.Transform, "Backing", new Vector2(0.4f, 0.08f));
        panel.Transform.LocalPosition = new Vector3(0, 0, 0.05f);
        HudLook.Icon(holder.Transform, "Coin", HudLook.IconKind.Coin, 0.055f).Transform.LocalPosition = new Vector3(-0.15f, 0, 0);
        // Anchored on the right at 0.16, so a longer amount grows leftwards, towards the coin at
        // -0.15, and never past the panel's right edge at 0.2.
        var text = WindowParts.Label(holder.Transform, "Amount", "", new Vector2(0.16f, 0), 0.04f, Price);
        text.Anchor = TextAnchor.MiddleRight;
        text.Alignment = TextAlignment.Right;
        text.Font = FontFace.Bold;
        holder.AddComponent<GarageGold>().text = text;
    }

    /// <summary>The buy panel under the car: the confirm view and the too-expensive view.</summary>
    static Buy BuyPanel(Transform parent, MenuScreenKeys keys)
    {
        var holder = new SceneObject(BuyName, parent);
        // The 0.13 high panel covers y from -0.25 to -0.12, just clear of the bottom row, whose
        // top edge is at -0.275.
        holder.Transform.LocalPosition = new Vector3(0, -0.185f, 0);
        var buy = holder.AddComponent<Buy>();
        var panel = HudLook.Panel(holder.Transform, "Panel", new Vector2(0.62f, 0.13f));
        panel.Transform.LocalPosition = new Vector3(0, 0, 0.05f);

        // The confirm and too-expensive views occupy the same place and both are left active here.
        // Buy receives them as separate objects, acceptation and tooExpensive.
        var confirm = new SceneObject("Confirm", holder.Transform);
        HudLook.Icon(confirm.Transform, "Coin", HudLook.IconKind.Coin, 0.05f).Transform.LocalPosition = new Vector3(-0.25f, 0, 0);
        var accPrice = PriceText(confirm.Transform, Price);
        var buyButton = Button(confirm.Transform, "BUY", "BUY", new Vector2(0.17f, 0), new Vector2(0.2f, 0.075f)).AddComponent<BuyButton>();
        buyButton.Parent = buy;

        var expensive = new SceneObject("TooExpensive", holder.Transform);
        HudLook.Icon(expensive.Transform, "Coin", HudLook.IconKind.Coin, 0.05f).Transform.LocalPosition = new Vector3(-0.25f, 0.02f, 0);
        var exPrice = PriceText(expensive.Transform, Warning);
        // PriceText puts the price at y = 0; the lift of 0.02 lines it up with this view's raised
        // coin and makes room for the warning beneath.
        exPrice.Transform.LocalPosition += new Vector3(0, 0.02f, 0);
        var warning = WindowParts.Label(expensive.Transform, "NotEnough", "NOT ENOUGH GOLD", new Vector2(-0.12f, -0.035f), 0.022f, Warning);
        warning.Font = FontFace.Bold;
        // The same component type as BUY, with the same Parent; here the two differ in name,
        // label, view and the keys field that holds them.
        var getGold = Button(expensive.Transform, "GET GOLD", "GET GOLD", new Vector2(0.17f, 0), new Vector2(0.2f, 0.075f)).AddComponent<BuyButton>();
        getGold.Parent = buy;

        buy.panel = panel;
        buy.acceptation = confirm;
        buy.tooExpensive = expensive;
        // Both price fields take the text's SceneObject, not the TextMesh itself.
        buy.priceACC_textmesh = accPrice.SceneObject;
        buy.priceEX_textmesh = exPrice.SceneObject;
        // Registers the panel and its two buttons with the screen's key handler, which is why keys
        // is passed in.
        keys.buy = buy;
        keys.confirm = buyButton;
        keys.getGold = getGold;
        return buy;
    }

    static TextMesh PriceText(Transform parent, Color color)
    {
        // Starts at -0.205, a gap of 0.02 after the coin, whose right edge is at -0.25 + 0.025 =
        // -0.225.
        var text = WindowParts.Label(parent, "Price", "", new Vector2(-0.205f, 0), 0.042f, color);
        text.Anchor = TextAnchor.MiddleLeft;
        text.Alignment = TextAlignment.Left;
        text.Font = FontFace.Bold;
        return text;
    }

    /// <summary>The secret-items carousel: the item on its pedestal between two arrows, and BACK.</summary>
    static SceneObject SecretScreen(Transform hud)
    {
        var screen = SceneObject.CreateInactive(SecretScreenName, hud);
        var t = screen.Transform;
        var keys = screen.AddComponent<MenuScreenKeys>();
        var title = WindowParts.Label(t, "Title", "SECRET ITEMS", new Vector2(0.45f, 0.4f), 0.055f, WindowParts.Title);
        title.Font = FontFace.Bold;
        WindowParts.Label(t, "Info", "Found in mystery boxes. The one shown is the one you wear.", new Vector2(0.45f, 0.34f), 0.022f, WindowParts.Body);

        // Kept inactive until the item list and both arrows are wired, then activated at the end
        // under a screen that is itself still inactive.
        var carousel = SceneObject.CreateInactive("Carousel", t);
        carousel.Transform.LocalPosition = new Vector3(0.45f, 0.02f, 0);
        var list = carousel.AddComponent<SecretItemList>();
        var kinds = new[] { (SecretItemType.LIKE_A_SIR, GarageLook.SecretIcon.TopHat, "LIKE A SIR"), (SecretItemType.TOOTH, GarageLook.SecretIcon.Tooth, "THE TOOTH"), (SecretItemType.PHANTOM, GarageLook.SecretIcon.Ghost, "PHANTOM") };
        foreach (var (type, icon, label) in kinds)
        {
            // The items get no offset of their own, so all three lie on top of one another at the
            // carousel's origin.
            var itemObject = new SceneObject("Item_" + type, carousel.Transform);
            var pedestal = HudLook.Panel(itemObject.Transform, "Pedestal", new Vector2(0.34f, 0.4f));
            pedestal.Transform.LocalPosition = new Vector3(0, 0, 0.05f);
            itemObject.AddComponent<BoxCollider>().Size = new Vector3(0.34f, 0.4f, 0.02f);
            var item = itemObject.AddComponent<SecretItem>();
            item.type = type;
            // The invariant form keeps the event name the same in every system language, where a
            // Turkish one would change the letter I. LIKE_A_SIR gives "secret_items.like_a_sir".
            item.SWRVE_NamedEvent = "secret_items." + type.ToString().ToLowerInvariant();
            var unlocked = new SceneObject("Unlocked", itemObject.Transform);
            GarageLook.Icon(unlocked.Transform, "Icon", icon, 0.24f).Transform.LocalPosition = new Vector3(0, 0.03f, -0.01f);
            WindowParts.Label(unlocked.Transform, "Name", label, new Vector2(0, -0.15f), 0.03f, WindowParts.Title).Font = FontFace.Bold;
            var locked = new SceneObject("Locked", itemObject.Transform);
            GarageLook.Icon(locked.Transform, "Crate", GarageLook.SecretIcon.Crate, 0.22f).Transform.LocalPosition = new Vector3(0, 0.03f, -0.01f);
            WindowParts.Label(locked.Transform, "Question", "?", new Vector2(0, 0.03f), 0.12f, WindowParts.Title).Font = FontFace.Bold;
            WindowParts.Label(locked.Transform, "Name", "NOT FOUND YET", new Vector2(0, -0.15f), 0.026f, WindowParts.Body).Font = FontFace.Bold;
            // Both looks are built in full at the same spot and left active; the item holds a
            // reference to each.
            item.iconIfUnlocked = unlocked;
            item.iconIfLocked = locked;
            // The slot is the enum's integer value, so the order of the kinds table does not
            // decide where an item goes.
            list.secretItems[(int)type] = item;
        }
        // The arrows stand at 0.12 and 0.78, each 0.33 from the carousel's centre at 0.45; if the
        // carousel moves, they must move with it.
        var previous = Arrow(t, "Previous", "<", new Vector2(0.12f, 0.02f)).AddComponent<SecretItemChoose>();
        previous.secretItemList = list;
        var next = Arrow(t, "Next", ">", new Vector2(0.78f, 0.02f)).AddComponent<SecretItemChoose>();
        next.next = true;
        next.secretItemList = list;
        var back = Button(t, "BACK", "BACK", new Vector2(-0.66f, -0.43f), Wide).AddComponent<BackButton>();
        // No group is set here, unlike the garage screen's entries, as this screen has a single
        // view.
        keys.groups.Add(new MenuScreenKeys.KeyGroup { left = previous, right = next, leave = back });
        carousel.SetActive(true);
        return screen;
    }

    static SceneObject Arrow(Transform parent, string name, string label, Vector2 at)
    {
        var arrow = Button(parent, name, label, at, new Vector2(0.09f, 0.14f));
        var text = arrow.Transform.Find("Label")!.SceneObject.GetComponent<TextMesh>()!;
        // Overrides the size chosen by Button, which would cap this one-character label at 0.032.
        text.CharacterSize = 0.07f;
        return arrow;
    }

    /// <summary>An active button on the HUD layer.</summary>
    static SceneObject Button(Transform parent, string name, string label, Vector2 at, Vector2 size)
    {
        var button = WindowParts.Button(parent, name, label, at, size);
        // Relies on WindowParts.Button making a child called "Label" with a TextMesh; without
        // either, this throws.
        var text = button.Transform.Find("Label")!.SceneObject.GetComponent<TextMesh>()!;
        // Text is 45% of the button's height, capped at 0.032: a Small button gets 0.07 * 0.45 =
        // 0.0315, while a Wide one would get 0.038 and is held to 0.032.
        text.CharacterSize = Math.Min(0.032f, size.Y * 0.45f);
        // Callers add their behaviour after this returns, when the button is already active but
        // still sits under an inactive screen root.
        button.SetActive(true);
        return button;
    }
}
