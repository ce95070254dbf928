/*
 * Starts a run for each test, sets the stock, gold or damage directly, then touches HUD or window
 * buttons and checks the result. Setting the manager's damage to 1 wrecks the car, and a few
 * frames later the save-me window is open. Items that decide what the HUD shows are set before the
 * run starts; the rest can change during it. Most taps go through WindowTap, while direct OnTouch
 * calls reach buttons that are hidden or must be hit twice in one frame.
 */
using FourLanes.Game.Economy;
using FourLanes.Game.Scenes.Parts;

namespace FourLanes.Game.Tests.Economy;

/// <summary>What a run offers on the HUD and in its windows: the ghost, the shield, the upsells and the repair.</summary>
public sealed class InRunItemsTests
{
    static GuiManager Gui => GuiManager.instance!;
    static SceneObject HudObject(string name) => SceneObject.Find(name)!;

    /// <summary>The HUD's special item of <paramref name="type"/>, shown or hidden.</summary>
    static SpecialItemInGameplay Item(SpecialItemInGameplayType type)
    {
        // Includes inactive objects, because an open window can hide the whole HUD.
        foreach (var item in SceneObject.FindAll<SpecialItemInGameplay>(includeInactive: true))
            if (item.type == type) return item;
        throw new InvalidOperationException("no " + type);
    }

    [Fact]
    public void The_ghost_runs_once_a_run_counting_its_whole_seconds_down()
    {
        // Has to be set before the run starts, since the ghost button exists only when the item is
        // switched on.
        using var host = RunHost.Start(before: () => GameSettings.phantomON = 1);
        var ghost = HudObject(SpecialItems.GhostName).GetComponent<Widmo>()!;

        WindowTap.TapOn(host, ghost.SceneObject);
        var car = RunHost.Manager._parametrs!;
        Assert.True(car.widmo);
        Assert.Equal("30", ghost.text!.Text);
        host.RunSeconds(10.5f);
        // The count rounds up: after 10.5 of 30 seconds 19.5 are left, shown as 20. After 29.5 the
        // remaining half second still reads 1.
        Assert.Equal("20", ghost.text.Text);
        // A window in between does not bring a spent ghost back, nor stop the count.
        host.RunSeconds(19f);
        Assert.Equal("1", ghost.text.Text);
        host.RunSeconds(1f);
        Assert.True(ghost.IsDestroyed);
        Assert.False(car.widmo);

        // Switch toggles, so the two calls pause and resume. The waits are in real seconds because
        // paused game time does not advance.
        TimeManager.Pause.Switch();
        host.RunRealSeconds(0.2f);
        TimeManager.Pause.Switch();
        host.RunRealSeconds(0.5f);
        Assert.Null(SceneObject.Find(SpecialItems.GhostName));
        Assert.False(car.widmo);
    }

    [Fact]
    public void Without_the_ghost_item_switched_on_there_is_no_ghost_button()
    {
        using var host = RunHost.Start(before: () => GameSettings.phantomON = 0);
        Assert.Null(SceneObject.Find(SpecialItems.GhostName));
        Assert.Null(SceneObject.FindFirst<Widmo>());
        Assert.False(RunHost.Manager._parametrs!.widmo);
    }

    /// <summary>
    /// With shields in stock the button raises one, and without any it opens the shield offer. On a
    /// wrecked car it does neither, so the save-me window stays.
    /// </summary>
    [Theory]
    [InlineData(2, false, true, "")]
    [InlineData(0, false, false, "Shield")]
    [InlineData(0, true, false, "SaveMe")]
    public void The_shield_button_raises_a_shield_or_offers_shields(int shields, bool wrecked, bool raised, string window)
    {
        using var host = RunHost.Start();
        GameSettings.shield = shields;
        Keys.keysCount = 3;
        if (wrecked)
        {
            // Full damage wrecks the car, and two frames give the save-me window time to open.
            RunHost.Manager.damage = 1f;
            host.RunFrames(2);
            // The save-me window hides the HUD; the button's own touch still must not open a window over it.
            Item(SpecialItemInGameplayType.SHIELD).OnTouch();
        }
        else WindowTap.TapOn(host, HudObject(SpecialItems.ShieldName));

        var shield = RunHost.Manager._parametrs!.shield!;
        Assert.Equal(raised, shield.shieldOn && shield.SceneObject.ActiveSelf);
        Assert.Equal(window, Gui.OpenWindowName);
        // Raising the shield does not reduce the stock at once: 2 is still 2 here.
        Assert.Equal(shields, GameSettings.shield);
    }

    [Fact]
    public void The_shield_key_raises_a_shield_too()
    {
        using var host = RunHost.Start();
        GameSettings.shield = 1;
        host.TapKey(Key.F);
        host.RunFrames(2);
        Assert.True(RunHost.Manager._parametrs!.shield!.shieldOn);
    }

    /// <summary>
    /// The price is 500: Affordable holds exactly that, TooDear holds 499, and Free holds 500 and
    /// must keep it.
    /// </summary>
    public enum Pay { Free, Affordable, TooDear }

    [Theory]
    [InlineData(UpsellType.SHILED, Pay.Free)]
    [InlineData(UpsellType.SHILED, Pay.Affordable)]
    [InlineData(UpsellType.SHILED, Pay.TooDear)]
    [InlineData(UpsellType.NITRO, Pay.Free)]
    [InlineData(UpsellType.NITRO, Pay.Affordable)]
    [InlineData(UpsellType.NITRO, Pay.TooDear)]
    public void An_upsell_gives_a_shield_or_a_full_nitro_for_its_price(UpsellType type, Pay pay)
    {
        using var host = RunHost.Start();
        GameSettings.shield = 0;
        // Nitro is held both in the car and in the settings. Both are emptied, so the checks below
        // prove that the purchase filled both.
        RunHost.Manager.Nitro.clearNitro();
        GameSettings.nitro = 0;
        GameSettings.Cash = pay == Pay.TooDear ? 499 : 500;
        SceneObject window;
        if (type == UpsellType.SHILED) { Gui.ShieldOut(); window = Gui.shield!; }
        else { Gui.NitroOut(); window = Gui.nitro!; }
        host.RunRealSeconds(0.1f);
        var upsell = window.GetComponentInChildren<UpsellButtonInLevel>()!;
        // Set on the button after its window has opened and before the tap, so it decides whether
        // this tap charges.
        upsell.free = pay == Pay.Free;

        WindowTap.TapOn(host, upsell.SceneObject);

        bool bought = pay != Pay.TooDear;
        Assert.Equal(pay == Pay.Affordable ? 0 : pay == Pay.Free ? 500 : 499, GameSettings.Cash);
        Assert.Equal(bought ? "" : "NeedMoreGold", Gui.OpenWindowName);
        int capacity = GameSettings.AbilityValue(Ability.NitroCapacity);
        if (type == UpsellType.SHILED) Assert.Equal(bought ? 1 : 0, GameSettings.shield);
        else
        {
            // A purchase fills to the capacity given by the player's ability level, not by a fixed
            // amount.
            Assert.Equal(bought ? capacity : 0, GameSettings.nitro);
            Assert.Equal(bought ? capacity : 0f, RunHost.Manager.Nitro.getNitro());
        }
        if (!bought)
        {
            WindowTap.Tap(host, Gui.needMoreGold!, "BACK");
            // Going back from the gold window returns to the same offer, so the player can try
            // again.
            Assert.Equal(window.Name, Gui.OpenWindowName);
        }
    }

    [Fact]
    public void The_store_upsells_open_the_health_and_gold_stores_and_lead_back()
    {
        using var host = RunHost.Start();
        // Without packs the save-me window shows its NoPacks group, whose GET button is tapped
        // below.
        Keys.keysCount = 0;
        RunHost.Manager.damage = 1f;
        host.RunFrames(3);
        WindowTap.Tap(host, Gui.saveMe!, "NoPacks/GET");
        Assert.Equal("MoreHealth", Gui.OpenWindowName);
        WindowTap.Tap(host, Gui.moreHealth!, "BACK");
        Assert.Equal("SaveMe", Gui.OpenWindowName);

        // Opened directly, without a refused purchase first; the store's BACK must still find its
        // way to this window.
        Gui.OpenWindow(Gui.needMoreGold, Gui.GasFill!.SceneObject);
        WindowTap.Tap(host, Gui.needMoreGold!, "GET");
        Assert.Equal("MoreGold", Gui.OpenWindowName);
        WindowTap.Tap(host, Gui.moreGold!, "BACK");
        Assert.Equal("NeedMoreGold", Gui.OpenWindowName);
    }

    [Fact]
    public void A_repair_with_the_last_pack_leaves_none_and_the_next_crash_offers_only_the_alternative()
    {
        using var host = RunHost.Start();
        Keys.keysCount = 1;
        var manager = RunHost.Manager;
        manager.damage = 1f;
        host.RunFrames(2);
        var repair = Gui.saveMe!.Transform.Find("Repair/Repair")!.SceneObject.GetComponent<RepairByHealthPacks>()!;
        // Two taps in one frame repair once.
        repair.OnTouch();
        repair.OnTouch();
        Assert.Equal(0, Keys.keysCount);
        Assert.Equal("", Gui.OpenWindowName);
        host.RunSeconds(2f);
        Assert.False(manager.killed);

        manager.damage = 1f;
        host.RunFrames(3);
        Assert.Equal("SaveMe", Gui.OpenWindowName);
        // The window swaps two groups by the number of packs: with none left, Repair is hidden and
        // NoPacks is shown.
        Assert.False(Gui.saveMe.Transform.Find("Repair")!.SceneObject.ActiveSelf);
        Assert.True(Gui.saveMe.Transform.Find("NoPacks")!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_repair_is_refused_for_a_live_car_and_without_packs()
    {
        using var host = RunHost.Start();
        Keys.keysCount = 2;
        var repair = Gui.saveMe!.Transform.Find("Repair/Repair")!.SceneObject.GetComponent<RepairByHealthPacks>()!;
        // The car is undamaged, so the touch must not cost a pack.
        repair.OnTouch();
        Assert.Equal(2, Keys.keysCount);
        Assert.False(RunHost.Manager.killed);

        Keys.keysCount = 0;
        RunHost.Manager.damage = 1f;
        host.RunFrames(2);
        // Touched directly, because the window hides the repair button when there are no packs.
        // The refusal has to come from the button itself, and the count must stay at 0.
        repair.OnTouch();
        Assert.Equal(0, Keys.keysCount);
        Assert.True(RunHost.Manager.killed);
        Assert.Equal("SaveMe", Gui.OpenWindowName);
    }

    [Fact]
    public void Plus_nitro_adds_five_units_and_the_counters_buttons_do_nothing()
    {
        using var host = RunHost.Start();
        // Emptied first, so that the 5 below is exactly what one touch adds.
        RunHost.Manager.Nitro.clearNitro();
        var plus = new SceneObject("Plus").AddComponent<plusNitro>();
        plus.OnTouch();
        Assert.Equal(5f, RunHost.Manager.Nitro.getNitro());
        int packs = GameSettings.health;
        // These buttons sit on bare objects outside any window; touching them must neither change
        // the packs nor open a window.
        new SceneObject("Health").AddComponent<health>().OnTouch();
        new SceneObject("Badge").AddComponent<SaveMeMenuBuy>().OnTouch();
        Assert.Equal(packs, GameSettings.health);
        Assert.Equal("", Gui.OpenWindowName);
    }
}
