/*
 * Drives the garage screen of the main menu as a player would, with taps and keys, and checks what
 * is shown, owned, paid and stored. `GarageHost` opens the menu and finds the buttons; the tests
 * then read the garage controller, the car copies, the buy panel and the saved preferences. Saved
 * state goes into the callback of `Open`, because the garage reads and repairs it while starting.
 * A purchase is followed from browsing an item, through the buy panel, to the key that marks it
 * owned and the choice that fits it.
 */
using FourLanes.Game.Scenes.Parts;

namespace FourLanes.Game.Tests.Garage;

public class GarageScreenTests
{
    static MainMenu_CarControler Garage => GarageHost.Garage;

    /// <summary>
    /// Reads the saved key and not the catalogue flag, so it tells whether ownership was really
    /// stored. A missing key counts as not owned.
    /// </summary>
    static bool OwnedKey(int prefabId) => Prefs.GetInt(CarPrefabsContainer.PossessionKey(prefabId), 0) == 1;

    [Fact]
    public void The_garage_stands_one_copy_of_every_car_and_shows_the_stored_one()
    {
        // The car has to be owned as well as chosen, because the garage goes back to an owned car
        // when the current one is for sale.
        using var host = GarageHost.Open(() =>
        {
            Prefs.SetInt(CarPrefabsContainer.PossessionKey(2), 1);
            GameSettings.carPrefab = 2;
        });
        var garage = Garage;
        Assert.True(garage.setup_finished);
        Assert.Equal(7, garage.cars_in_menu_order.Length);
        // Both arrays must be filled, each indexed by its own id: `menuId` for the display order
        // and `prefabId` for the store keys. Exactly one copy, the chosen one, is active.
        for (int i = 0; i < 7; i++)
        {
            Assert.Equal(i, garage.cars_in_menu_order[i]!.GetComponent<Parametrs>()!.menuId);
            Assert.Equal(i, garage.cars_in_prefab_order[i]!.GetComponent<Parametrs>()!.prefabId);
            Assert.Equal(i == 2, garage.cars_in_menu_order[i]!.ActiveSelf);
        }
        Assert.Equal(2, garage.currentCar);
        Assert.Equal("LIMO", GarageHost.At("Main/CarStats/Name").GetComponent<TextMesh>()!.Text);
        // The copies stand on the plinth's wheel rays: the shown one rests there, upright.
        host.RunSeconds(2f);
        // After two seconds of settling, the height is measured from the stand with some play for
        // the suspension, and the yaw must have stayed within half a degree.
        var car = garage.currentCarObject!.Transform;
        Assert.InRange(car.Position.Y - garage.stand.Y, -0.1f, 0.3f);
        Assert.InRange(MathF.Abs(car.EulerAngles.Y) % 360f, 0f, 0.5f);
    }

    /// <summary>
    /// What the rows pin: with games played, 2 and 3 complete each other, 1 brings 4, and 5 brings
    /// all six. A paid user gets all six even with nothing owned. With no games played, or with the
    /// repair flag already set, 3 stays alone.
    /// </summary>
    public static TheoryData<string, int, bool, bool, string> OldSaves => new()
    {
        // owned, games played, paid, "bugR_c" already set → owned afterwards (prefab ids 1..6)
        { "3", 1, false, false, "2,3" },
        { "2", 4, false, false, "2,3" },
        { "1", 2, false, false, "1,4" },
        { "5", 2, false, false, "1,2,3,4,5,6" },
        { "", 7, true, false, "1,2,3,4,5,6" },
        { "3", 0, false, false, "3" },
        { "3", 5, false, true, "3" },
    };

    [Theory]
    [MemberData(nameof(OldSaves))]
    public void Old_saves_are_repaired_once_when_the_garage_first_starts(string owned, int games, bool paid, bool repairedC, string expected)
    {
        using var host = GarageHost.Open(() =>
        {
            // Removing empty entries lets the row that owns nothing pass through without
            // `int.Parse` failing on an empty string.
            foreach (var p in owned.Split(',', StringSplitOptions.RemoveEmptyEntries)) Prefs.SetInt(CarPrefabsContainer.PossessionKey(int.Parse(p)), 1);
            GameSettings.totalGames = games;
            if (paid) GameSettings.IsPaidUser = true;
            if (repairedC) Prefs.SetInt(MainMenu_CarControler.RepairC, 1);
        });
        var want = expected.Split(',').Select(int.Parse).ToHashSet();
        // Ownership lives in three places, the saved key, the catalogue entry and the car copy in
        // the garage, and a repair that misses one of them would leave the screen and the store in
        // disagreement. Car 0 is left out of the loop because it is owned in each row without a
        // key.
        for (int p = 1; p <= 6; p++)
        {
            Assert.Equal(want.Contains(p), OwnedKey(p));
            Assert.Equal(want.Contains(p), CatalogueHost.Cars[p].possesion);
            Assert.Equal(want.Contains(p), Garage.cars_in_prefab_order[p]!.GetComponent<Parametrs>()!.possesion);
        }
        Assert.True(CatalogueHost.Cars[0].possesion);
        // Both flags are expected for each row, including those where nothing was added, so a save
        // is marked as handled even if it needed no repair.
        Assert.Equal(1, Prefs.GetInt(MainMenu_CarControler.RepairC));
        Assert.Equal(1, Prefs.GetInt(MainMenu_CarControler.RepairE));
    }

    [Fact]
    public void Stepping_through_the_cars_wraps_both_ways_and_fills_the_stats_panel()
    {
        using var host = GarageHost.Open();
        var stats = GarageHost.At("Main/CarStats");
        // Looks the text up at each call, so the same helper reads the panel before and after a
        // step. The stats are drawn as bars, one stroke per point: ten strokes of agility, one of
        // armour.
        string Line(string name) => stats.Transform.Find(name)!.SceneObject.GetComponent<TextMesh>()!.Text;
        Assert.Equal("ROCKY", Line("Name"));
        Assert.Equal("agility ||||||||||", Line("Agility"));
        Assert.Equal("armour |", Line("Armour"));
        Assert.Equal("handling ||||||", Line("Handling"));

        // Stepping back from car 0 goes to 6, the last of seven, and stepping on from 6 returns to
        // 0. The panel and the active copy must both follow.
        GarageHost.Tap(host, "Main/CarPrev");
        Assert.Equal(6, Garage.currentCar);
        Assert.Equal("ASTON VOLDEN", Line("Name"));
        Assert.Equal("armour |||", Line("Armour"));
        Assert.True(Garage.cars_in_menu_order[6]!.ActiveSelf);
        Assert.False(Garage.cars_in_menu_order[0]!.ActiveSelf);
        GarageHost.Tap(host, "Main/CarNext");
        Assert.Equal(0, Garage.currentCar);
        Assert.Equal("ROCKY", Line("Name"));
    }

    [Fact]
    public void An_owned_car_shows_its_stored_look_and_one_for_sale_its_showcase_paint()
    {
        using var host = GarageHost.Open(() =>
        {
            Prefs.SetInt(CarPrefabsContainer.PossessionKey(1), 1);
            // The paint needs its own key, or the car would show the factory paint. The rims and
            // the neon below are shown from the stored index with no key set.
            Prefs.SetInt(CarpaintsContainers.Key(1, 2), 1);
            GameSettings.saveCarpaint(1, 2);
            GameSettings.saveRims(1, 3);
            GameSettings.saveNeon(1, 2);
            // Stored for a car not owned: the showcase paint wins.
            GameSettings.saveCarpaint(2, 3);
        });
        GarageHost.Tap(host, "Main/CarNext");
        var omerta = Garage.currentCarObject!;
        Assert.Equal(2, omerta.GetComponent<CarPaintChange>()!.MaterialId);
        Assert.Equal(3, omerta.GetComponent<AttachWheels>()!.wheelSet);
        Assert.Equal(2, omerta.GetComponent<AttachNeon>()!.MaterialId);
        Assert.False(GarageHost.Buy.Showing);

        // Car 2 has no possession key, so it shows paint 7 instead of the stored 3, and the buy
        // panel carries the price of the car.
        GarageHost.Tap(host, "Main/CarNext");
        Assert.Equal(7, Garage.currentCarObject!.GetComponent<CarPaintChange>()!.MaterialId);
        Assert.True(GarageHost.Buy.Showing);
        Assert.Equal(CatalogueHost.Cars[2].price, GarageHost.Buy.price);
    }

    /// <summary>
    /// Paint 4 is saved as the choice but has no key, so the walk down to an owned paint ends at 0.
    /// </summary>
    [Fact]
    public void A_stored_paint_the_car_does_not_own_shows_the_factory_paint()
    {
        using var host = GarageHost.Open(() => GameSettings.saveCarpaint(0, 4));
        Assert.Equal(0, Garage.currentCarObject!.GetComponent<CarPaintChange>()!.MaterialId);
    }

    /// <summary>The price of the first item of a kind the new player does not own, shown on car 0.</summary>
    static int PriceOf(string entry) => entry switch
    {
        "Car" => CatalogueHost.Cars[1].price,
        "PAINT" => CatalogueHost.Paints.PaintsOf(0)![1].price,
        "RIMS" => CatalogueHost.Rims.Item(1)!.price,
        "NEON" => CatalogueHost.Neons.Neons[1].price,
        "FRONT" => Garage.currentCarObject!.GetComponent<AttachSpoiler>()!.FrontItem(1)!.price,
        _ => Garage.currentCarObject!.GetComponent<AttachSpoiler>()!.RearItem(1)!.price,
    };

    /// <summary>Shows the first item not owned of <paramref name="entry"/> with its buy panel.</summary>
    static void Browse(HeadlessHost host, string entry)
    {
        // Cars are stepped on the main list, while parts need their selector opened first. Either
        // way one step from 0 reaches item 1, the item whose price `PriceOf` returns, so the two
        // methods must stay in line.
        if (entry == "Car")
        {
            GarageHost.Tap(host, "Main/CarNext");
            return;
        }
        GarageHost.OpenSelector(host, entry);
        GarageHost.Tap(host, "Selectors/" + entry + "Selector/Next");
    }

    static void AssertBought(string entry)
    {
        var car = Garage.currentCarObject!;
        // Each case checks two separate facts about item 1: the key that makes it owned, and the
        // saved choice that fits it to car 0. For a car the choice is the current car, in the
        // settings and in the store. REAR is handled by the default case.
        switch (entry)
        {
            case "Car":
                Assert.True(OwnedKey(1));
                Assert.True(Garage.Current!.possesion);
                Assert.Equal(1, GameSettings.carPrefab);
                Assert.Equal(1, Prefs.GetInt("CurrentCar"));
                break;
            case "PAINT":
                Assert.Equal(1, Prefs.GetInt(CarpaintsContainers.Key(0, 1)));
                Assert.Equal(1, GameSettings.loadCarpaint(0));
                Assert.Equal(1, car.GetComponent<CarPaintChange>()!.MaterialId);
                break;
            case "RIMS":
                Assert.Equal(1, Prefs.GetInt(WheelsContainer.Key(1)));
                Assert.Equal(1, GameSettings.loadRims(0));
                break;
            case "NEON":
                Assert.Equal(1, Prefs.GetInt(NeonsContainer.Key(1)));
                Assert.Equal(1, GameSettings.loadNeon(0));
                break;
            case "FRONT":
                Assert.Equal(1, Prefs.GetInt(AttachSpoiler.PossessionKey(0, itemTypes.FrontSpoiler, 1)));
                Assert.Equal(1, GameSettings.loadFrontSpoiler(0));
                break;
            default:
                Assert.Equal(1, Prefs.GetInt(AttachSpoiler.PossessionKey(0, itemTypes.RearSpoiler, 1)));
                Assert.Equal(1, GameSettings.loadRearSpoiler(0));
                break;
        }
    }

    /// <summary>
    /// Except for "Car", these strings are the names of the entry buttons and, with "Selector"
    /// added, of the selectors, so renaming a button in the builder breaks the lookups.
    /// </summary>
    public static TheoryData<string> Kinds => new() { "Car", "PAINT", "RIMS", "NEON", "FRONT", "REAR" };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Gold_equal_to_the_price_buys_the_item_owned_paid_and_fitted_in_one_touch(string entry)
    {
        using var host = GarageHost.Open();
        // Set after opening, since spoiler prices are read from the car standing in the garage,
        // and before browsing, so the panel opens with this amount of gold. Equality is the limit
        // case: exactly the price must be enough.
        GameSettings.Cash = PriceOf(entry);
        Browse(host, entry);
        var buy = GarageHost.Buy;
        Assert.True(GarageHost.Showing(buy.acceptation));
        Assert.False(GarageHost.Showing(buy.tooExpensive));
        Assert.Equal(PriceOf(entry).ToString(), buy.priceACC_textmesh!.GetComponent<TextMesh>()!.Text);

        GarageHost.Tap(host, GarageBuilder.BuyName + "/Confirm/BUY");
        // Paying the full price leaves 0, both in the running settings and under the saved
        // "totalScore" key, so the payment has to be stored as well as shown.
        Assert.Equal(0, GameSettings.Cash);
        Assert.Equal(0, Prefs.GetInt("totalScore"));
        Assert.False(buy.Showing);
        AssertBought(entry);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void One_gold_short_shows_the_price_in_red_and_confirming_opens_the_need_more_cash_view(string entry)
    {
        using var host = GarageHost.Open();
        // The other side of the limit: a price of 500 would leave 499 in hand, which must bring up
        // the too-expensive view.
        int cash = PriceOf(entry) - 1;
        GameSettings.Cash = cash;
        Browse(host, entry);
        var buy = GarageHost.Buy;
        Assert.True(GarageHost.Showing(buy.tooExpensive));
        Assert.False(GarageHost.Showing(buy.acceptation));

        // Confirms by key instead of by tap. The refused purchase must leave the gold untouched
        // and write no ownership key.
        host.TapKey(Key.Enter);
        host.RunFrames(2);
        Assert.Equal("need_more_cash", GarageHost.View);
        Assert.Equal(cash, GameSettings.Cash);
        Assert.False(OwnedKey(1));
        Assert.Equal(0, Prefs.GetInt(CarpaintsContainers.Key(0, 1)));
        Assert.Equal(0, Prefs.GetInt(WheelsContainer.Key(1)));
        Assert.Equal(0, Prefs.GetInt(AttachSpoiler.PossessionKey(0, itemTypes.FrontSpoiler, 1)));
        // The parts are back on owned items.
        var car = Garage.currentCarObject!;
        // Browsing had put item 1 on the car, or car 1 on the stand. Nothing but the starting
        // items is owned, so the garage has to return to index 0.
        Assert.Equal(0, Garage.currentCar);
        Assert.Equal(0, car.GetComponent<CarPaintChange>()!.MaterialId);
        Assert.Equal(0, car.GetComponent<AttachWheels>()!.wheelSet);
        Assert.Equal(0, car.GetComponent<AttachSpoiler>()!.frontSpoiler);
        Assert.Equal(0, car.GetComponent<AttachSpoiler>()!.rearSpoiler);
    }

    [Fact]
    public void Leaving_the_paint_selector_on_a_paint_not_owned_fits_the_nearest_owned_one_below()
    {
        using var host = GarageHost.Open(() => Prefs.SetInt(CarpaintsContainers.Key(0, 2), 1));
        GarageHost.OpenSelector(host, "PAINT");
        var name = GarageHost.At("Selectors/PAINTSelector/Name").GetComponent<TextMesh>()!;
        Assert.Equal(CatalogueHost.Paints.PaintsOf(0)![0].name, name.Text);
        // Three steps lead from 0 past the owned paint 2 to paint 3, which has no key, so the
        // panel offers it for sale.
        for (int i = 0; i < 3; i++) GarageHost.Tap(host, "Selectors/PAINTSelector/Next");
        Assert.Equal(3, Garage.currentCarObject!.GetComponent<CarPaintChange>()!.MaterialId);
        Assert.True(GarageHost.Buy.Showing);

        // OK does not keep the paint on show. It walks down from 3 to the owned 2 and saves that,
        // so a paint that was only tried on does not end up as the stored choice.
        GarageHost.Tap(host, "Selectors/PAINTSelector/OK");
        Assert.Equal(2, Garage.currentCarObject!.GetComponent<CarPaintChange>()!.MaterialId);
        Assert.Equal(2, GameSettings.loadCarpaint(0));
        Assert.False(GarageHost.Buy.Showing);
        Assert.True(GarageHost.At("Main").ActiveSelf);
        Assert.False(GarageHost.At("Selectors/PAINTSelector").ActiveSelf);
    }

    [Fact]
    public void The_back_button_hides_the_buy_panel_puts_back_the_owned_car_and_returns_to_the_list()
    {
        using var host = GarageHost.Open();
        var buy = GarageHost.Buy;
        GarageHost.Tap(host, "Main/CarNext");
        Assert.True(buy.Showing);
        // Car 1 is on show and for sale. BACK must undo the preview before leaving, so that
        // neither the stand nor the saved "CurrentCar" points at a car the player does not own.
        GarageHost.Tap(host, "Main/BACK");
        Assert.False(buy.Showing);
        Assert.Equal("main_menu", GarageHost.View);
        Assert.Equal(0, Garage.currentCar);
        Assert.Equal(0, Prefs.GetInt("CurrentCar"));
    }

    [Fact]
    public void The_car_idles_almost_to_rest_while_the_rims_are_browsed_and_speeds_up_after()
    {
        using var host = GarageHost.Open();
        Assert.Equal(1f, Garage.timeScale);
        GarageHost.OpenSelector(host, "RIMS");
        // Measured after the selector has opened, because the taps run frames in which the
        // slowdown may already have begun. The drop of 0.3 is therefore counted from this value
        // and not from 1.
        float before = Garage.timeScale;
        host.RunSeconds(1f);
        Assert.InRange(Garage.timeScale, 0.01f, before - 0.3f);
        // The change is gradual: partly done after one second, and exactly at `SlowScale` after
        // three more, so the scale must end on its target and not just come close to it.
        host.RunSeconds(3f);
        Assert.Equal(MainMenu_CarControler.SlowScale, Garage.timeScale);
        float clock = Garage.currentTime;
        host.RunSeconds(1f);
        // At the slow scale the garage clock gains at most 0.02 in one second of host time.
        Assert.InRange(Garage.currentTime - clock, 0f, 0.02f);

        GarageHost.Tap(host, "Selectors/RIMSSelector/OK");
        host.RunSeconds(4f);
        Assert.Equal(1f, Garage.timeScale);
        Assert.InRange(Garage.Current!.mainMenuVelocity, 11f, 12f);
    }

    [Fact]
    public void Only_the_rims_selector_slows_the_car()
    {
        using var host = GarageHost.Open();
        foreach (var entry in new[] { "PAINT", "NEON", "FRONT", "REAR" })
        {
            GarageHost.OpenSelector(host, entry);
            // Half a second is enough to notice a wrong slowdown, since the scale is compared with
            // exactly 1. Leaving by OK brings back the main list, which the next `OpenSelector`
            // needs for its button.
            host.RunSeconds(0.5f);
            Assert.Equal(1f, Garage.timeScale);
            GarageHost.Tap(host, "Selectors/" + entry + "Selector/OK");
        }
    }

    [Fact]
    public void The_arrow_keys_step_the_open_selector_and_escape_leaves_it()
    {
        using var host = GarageHost.Open();
        // With no selector open the arrows step the cars; with one open the same keys step its
        // items.
        host.TapKey(Key.Right);
        host.RunFrames(2);
        Assert.Equal(1, Garage.currentCar);
        host.TapKey(Key.Left);
        host.RunFrames(2);
        Assert.Equal(0, Garage.currentCar);

        GarageHost.OpenSelector(host, "NEON");
        host.TapKey(Key.Right);
        host.RunFrames(2);
        Assert.Equal(1, Garage.currentCarObject!.GetComponent<AttachNeon>()!.MaterialId);
        // Escape goes back one level at a time. The first press closes the selector and returns
        // from unowned neon 1 to 0, and the second leaves the garage.
        host.TapKey(Key.Escape);
        host.RunFrames(2);
        Assert.Equal(0, Garage.currentCarObject!.GetComponent<AttachNeon>()!.MaterialId);
        Assert.True(GarageHost.At("Main").ActiveSelf);
        host.TapKey(Key.Escape);
        host.RunFrames(2);
        Assert.Equal("main_menu", GarageHost.View);
    }

    [Fact]
    public void The_main_screen_opens_the_garage_by_its_button_and_the_garage_play_starts_the_current_level_once()
    {
        using var host = CatalogueHost.Menu();
        // This button belongs to the main screen and not to the garage screen, so it is looked up
        // there and passed as an object instead of a path.
        GarageHost.Tap(host, SceneObject.Find("MainScreen")!.Transform.Find("GARAGE")!.SceneObject);
        Assert.Equal("garage", GarageHost.View);
        var level = LevelsManager.currentLevel!;
        int attempts = level.levelStatistic.Attempts;
        var play = GarageHost.At("Main/PLAY");
        var button = play.GetComponent<GaragePlay>()!;
        GarageHost.Tap(host, play);
        // A second touch straight after the tap, while the level may still be loading. The attempt
        // counter must rise by one and not by two.
        button.OnTouch();
        host.RunFrames(2);
        Assert.Equal(attempts + 1, level.levelStatistic.Attempts);
        Assert.True(host.RunUntil(() => SceneLoader.Active.Name == LevelsManager.currentLevel!.scene_name, 2000));
    }

    [Fact]
    public void Plates_opens_the_plate_wall_and_back_returns_to_the_garage()
    {
        using var host = GarageHost.Open();
        GarageHost.Tap(host, "Main/PLATES");
        Assert.Equal("plates", GarageHost.View);
        // The plate wall exists just while its view is open: it can be found here, and no longer
        // once BACK has returned to the garage.
        Assert.NotNull(SceneObject.Find(PlatesViewBuilder.RootName));
        GarageHost.Tap(host, SceneObject.Find("Screen_plates")!.Transform.Find("BACK")!.SceneObject);
        Assert.Equal("garage", GarageHost.View);
        Assert.Null(SceneObject.Find(PlatesViewBuilder.RootName));
    }

    [Fact]
    public void Enter_on_the_main_screen_still_drives_the_chosen_level()
    {
        // The garage is not opened here. Enter, which confirms a purchase inside it, must still
        // start the first endless level from the main screen.
        using var host = CatalogueHost.Menu();
        host.TapKey(Key.Enter);
        Assert.True(host.RunUntil(() => SceneLoader.Active.Name == LevelsManager.Levels_Endless[0].scene_name, 2000));
    }
}
