/*
 * Checks the garage catalogue: what it lists, what a new player owns, what each purchase stores
 * and unlocks, and how stored choices are read back. Most tests open the main menu through
 * CatalogueHost.Menu, whose before callback writes Prefs ahead of the scene being built, so the
 * containers meet that state as they load. The repair test instead runs two hosts in turn on one
 * SaveFolder, with the small scene that SwappedCars builds. Cars, paints, neons, rims and spoilers
 * are all addressed by zero-based index, and the expected Prefs keys are spelled out because saved
 * games depend on them.
 */
using FourLanes.Game.Art;

namespace FourLanes.Game.Tests.Garage;

public class CatalogueTests
{
    [Fact]
    public void The_catalogue_lists_seven_cars_in_row_order_with_their_paints_neons_and_rims()
    {
        using var host = CatalogueHost.Menu();
        var cars = CatalogueHost.Cars;
        string[] names = { "ROCKY", "OMERTA", "LIMO", "RHINOCER", "RASTY", "EXTERMO", "ASTON VOLDEN" };
        Assert.Equal(names.Length, cars.Count);
        int row = 0;
        foreach (var car in cars)
        {
            // In the real catalogue a car's garage place (menuId) and its stable id (prefabId)
            // both equal its row. SwappedCars breaks exactly this equality.
            Assert.Equal((names[row], row, row), (car.name, car.menuId, car.prefabId));
            row++;
        }
        Assert.Equal(LicensePlateEnum.ASTON_VOLDEN, cars[6].licensePlate);
        Assert.Equal((120000, 10, 3), (cars[6].price, cars[6].handling, cars[6].damageResistance));

        int[] paintCounts = { 11, 10, 11, 10, 9, 9, 9 };
        for (int i = 0; i < cars.Count; i++) Assert.Equal(paintCounts[i], CatalogueHost.Paints.PaintsOf(i)!.Count);
        var rasty = CatalogueHost.Paints.PaintsOf(4)!;
        Assert.Equal(("Rust", 0), (rasty[0].name, rasty[0].price));
        Assert.Equal(("Gold Rush", 25000, true), (rasty[8].name, rasty[8].price, rasty[8].isGold));
        Assert.Same(ArtMaterials.GoldTrim, rasty[8].chrom);
        var rocky = CatalogueHost.Paints.PaintsOf(0)!;
        Assert.Equal(("Carbon Stealth", "Steel Plate", "Gold Armour"), (rocky[8].name, rocky[9].name, rocky[10].name));
        Assert.Same(ArtMaterials.Carbon, rocky[8].spoilers);
        // Steel Plate sits between Carbon Stealth and Gold Armour among the special paints but
        // must not count as gold, since owning a gold paint grants the SWAG plates.
        Assert.False(rocky[9].isGold);

        Assert.Equal(new[] { "None", "Electric Blue", "Hot Red", "Toxic Green", "Ultra Violet", "Sunburst Orange", "Ice White" },
            CatalogueHost.Neons.Neons.ConvertAll(n => n.name));
        Assert.Null(CatalogueHost.Neons.Neons[0].material);
        Assert.Equal(7, CatalogueHost.Rims.Count);
        Assert.Equal(("Gold Star", 4000), (CatalogueHost.Rims.Item(6)!.name, CatalogueHost.Rims.Item(6)!.price));
        Assert.NotNull(CatalogueHost.Rims.phantomWheel);
        Assert.Equal(0, Log.ErrorCount);
    }

    [Fact]
    public void A_fresh_install_owns_only_the_free_items_and_the_gifts()
    {
        using var host = CatalogueHost.Menu();
        var cars = CatalogueHost.Cars;
        for (int i = 0; i < cars.Count; i++)
        {
            Assert.Equal(i == 0, cars[i].possesion);
            var paints = CatalogueHost.Paints.PaintsOf(i)!;
            // Paint 0 is owned on every car, and car 3 also has paint 1 as a gift: car 2 owns only
            // paint 0, while car 3 owns paints 0 and 1.
            for (int j = 0; j < paints.Count; j++)
                Assert.True(paints[j].posession == (j == 0 || (i == 3 && j == 1)), $"car {i} paint {j}");
        }
        for (int i = 0; i < CatalogueHost.Neons.Neons.Count; i++) Assert.Equal(i == 0, CatalogueHost.Neons.Neons[i].posession);
        for (int i = 0; i < CatalogueHost.Rims.Count; i++) Assert.Equal(i == 0, CatalogueHost.Rims.Item(i)!.possesion);

        for (int i = 0; i < cars.Count; i++)
        {
            // Spoilers belong to the car object rather than to a container, so each car is
            // instantiated and run for two frames before its slots are read. Car 1 has the gifts
            // here: slot 1, front and rear.
            var spoiler = CatalogueHost.Show(host, i).GetComponent<AttachSpoiler>()!;
            for (int k = 0; k < spoiler.frontSpoilers.Length; k++) Assert.Equal(k == 0 || (i == 1 && k == 1), spoiler.FrontItem(k)!.possesion);
            for (int k = 0; k < spoiler.rearSpoilers.Length; k++) Assert.Equal(k == 0 || (i == 1 && k == 1), spoiler.RearItem(k)!.possesion);
            // Owning a gift does not fit it: car 1 also starts with slot 0 at both ends.
            Assert.Equal((0, 0), (spoiler.frontSpoiler, spoiler.rearSpoiler));
        }
        Assert.Equal(0, CatalogueHost.Cars.id);
    }

    /// <summary>
    /// These strings select the switch case below. The last one has no case of its own and reaches
    /// default, and it must match the text tested in the before callback, or its cars are not
    /// seeded.
    /// </summary>
    public static TheoryData<string> Purchases => new() { "gold paint", "plain paint", "neon", "rim", "rear spoiler", "car", "last of the first five cars" };

    [Theory]
    [MemberData(nameof(Purchases))]
    public void Each_purchase_writes_its_key_and_unlocks_what_it_should(string kind)
    {
        using var host = CatalogueHost.Menu(before: () =>
        {
            // Cars 1 to 3 are stored as owned before the load. With the free car 0 and the later
            // purchase of car 4, the player then holds cars 0 to 4.
            if (kind != "last of the first five cars") return;
            for (int p = 1; p <= 3; p++) Prefs.SetInt("CarPossesion" + p, 1);
        });
        string key;
        // Expected achievement 16, achievement 17 and SWAG plates. Each item purchase earns 16, as
        // does completing the first five cars, but car 6 alone does not; 17 and the plates come
        // only with the gold paint.
        bool g3 = true, g4 = false, swag = false;
        switch (kind)
        {
            case "gold paint":
                CatalogueHost.Paints.buyAndSave(5, 8);
                key = "CarpaintPossesion5index8";
                g4 = swag = true;
                Assert.True(CatalogueHost.Paints.PaintsOf(5)![8].posession);
                break;
            case "plain paint":
                CatalogueHost.Paints.buyAndSave(2, 3);
                key = "CarpaintPossesion2index3";
                break;
            case "neon":
                CatalogueHost.Neons.buyAndSave(4);
                key = "NeonPossesion4";
                Assert.True(CatalogueHost.Neons.Neons[4].posession);
                break;
            case "rim":
                CatalogueHost.Rims.buyAndSave(6);
                key = "WheelsPossesion6";
                Assert.True(CatalogueHost.Rims.Item(6)!.possesion);
                break;
            case "rear spoiler":
            {
                // The spoiler starts at slot 0, so two steps fit slot 2. In the key the first 2 is
                // the car and the last 2 the slot; buying also stores slot 2 as the active rear
                // spoiler.
                CatalogueHost.Cars.id = 2;
                var spoiler = CatalogueHost.Show(host, 2).GetComponent<AttachSpoiler>()!;
                spoiler.setNextRearSpoiler();
                spoiler.setNextRearSpoiler();
                spoiler.buyAndSave(itemTypes.RearSpoiler, 2);
                key = "SpoilerPossesion2 RearSpoiler 2";
                Assert.Equal(2, Prefs.GetInt("SpoilerActive2 RearSpoiler", -1));
                Assert.Equal("Street Wing", spoiler.nameRearSpoiler());
                break;
            }
            case "car":
                // The car purchase takes no index and buys the selected car, so id must be set
                // first. It also makes that car the current one, in GameSettings and in Prefs.
                CatalogueHost.Cars.id = 6;
                CatalogueHost.Cars.buyAndSave();
                key = "CarPossesion6";
                g3 = false;
                Assert.True(CatalogueHost.HasPlates(LicensePlateEnum.ASTON_VOLDEN));
                Assert.Equal((6, 6), (GameSettings.carPrefab, Prefs.GetInt("CurrentCar", -1)));
                break;
            default:
                CatalogueHost.Cars.id = 4;
                CatalogueHost.Cars.buyAndSave();
                key = "CarPossesion4";
                Assert.True(CatalogueHost.HasPlates(LicensePlateEnum.RASTY));
                break;
        }
        Assert.Equal(1, Prefs.GetInt(key, 0));
        Assert.Equal((g3, g4, swag), (CatalogueHost.Achieved(16), CatalogueHost.Achieved(17), CatalogueHost.HasPlates(LicensePlateEnum.SWAG)));
    }

    [Fact]
    public void Buying_outside_the_lists_changes_nothing()
    {
        using var host = CatalogueHost.Menu();
        // Each index misses its list: there are 7 cars, so no car 9; car 0 has 11 paints, so no
        // paint 40; neon -1 is below the start; and rim 7 is one past the last, 6.
        CatalogueHost.Paints.buyAndSave(9, 0);
        CatalogueHost.Paints.buyAndSave(0, 40);
        CatalogueHost.Neons.buyAndSave(-1);
        CatalogueHost.Rims.buyAndSave(7);
        // An accepted paint, neon or rim purchase would have earned achievement 16, so this one
        // check covers all four calls.
        Assert.False(CatalogueHost.Achieved(16));
        Assert.False(Prefs.HasKey("WheelsPossesion7"));
    }

    /// <summary>A save folder the game is closed and opened again on.</summary>
    /// <summary>Two cars whose garage places are swapped, as in the saves the repair mends.</summary>
    static void SwappedCars(Scene _)
    {
        // Both containers are created inactive so that their lists can be filled before the
        // components wake. At the end the catalogue is activated first and the paints after it.
        var catalogue = SceneObject.CreateInactive("CarPrefabsContainer");
        var cars = catalogue.AddComponent<CarPrefabsContainer>();
        var paintsObject = SceneObject.CreateInactive("CarpaintsContainers");
        var paints = paintsObject.AddComponent<CarpaintsContainers>();
        // The with expressions copy the stats, leaving the shared Garage table as it is. Stable id
        // 2 gets place 1 and stable id 1 gets place 2, while car 0 keeps its own.
        foreach (var stats in new[] { CarTemplates.Garage[2] with { MenuId = 1 }, CarTemplates.Garage[1] with { MenuId = 2 }, CarTemplates.Garage[0] })
        {
            var car = CarTemplates.Car(stats);
            car.Transform.SetParent(catalogue.Transform, keepWorld: false);
            var parametrs = car.GetComponent<Parametrs>()!;
            cars.CarPrefabs.Add(parametrs);
            // Each paint list is built from the car just added, which ties it to that car whatever
            // its position in the list.
            paints._CarpaintsContainers.Add(GarageTemplates.Paints(parametrs));
        }
        catalogue.SetActive(true);
        paintsObject.SetActive(true);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void Paints_stored_under_the_garage_place_are_repaired_once_for_a_player_who_has_played(int gamesPlayed)
    {
        using var folder = new SaveFolder();
        using (var host = new HeadlessHost(folder.Options))
        {
            // The played-games count has to be stored before the scene loads, because it decides
            // whether the repair runs: 3 lets it run and sets bugRC_b to 1, while 0 leaves the
            // flag unset and paint 4 unowned.
            GameSettings.totalGames = gamesPlayed;
            GameSettings.Save();
            // The LIMO (stable id 2) stands at garage place 1: its paint 4 was stored under 1.
            Prefs.SetInt("CarpaintPossesion1index4", 1);
            Prefs.Save();
            host.Runtime.Scenes.Register("swapped", SwappedCars);
            host.Load("swapped");
            host.RunFrames(2);
            // The lookup goes by stable id, because neither the list position nor the garage place
            // equals 2 in this scene.
            var limo = CarpaintsContainers.instance!._CarpaintsContainers.Find(c => c.carPrefab!.prefabId == 2)!;
            Assert.Equal(1, limo.carPrefab!.menuId);
            Assert.Equal(gamesPlayed > 0, limo._Carpaints[4].posession);
            Assert.Equal(gamesPlayed > 0 ? 1 : 0, Prefs.GetInt("bugRC_b", 0));
        }
        using (var host = new HeadlessHost(folder.Options))
        {
            // The old key is gone: only what the repair wrote under the stable id is left.
            Prefs.DeleteKey("CarpaintPossesion1index4");
            host.Runtime.Scenes.Register("swapped", SwappedCars);
            host.Load("swapped");
            host.RunFrames(2);
            var limo = CarpaintsContainers.instance!._CarpaintsContainers.Find(c => c.carPrefab!.prefabId == 2)!;
            // With the old key deleted before the load, ownership can only come from
            // CarpaintPossesion2index4, which must have survived closing the first host.
            Assert.Equal(gamesPlayed > 0, limo._Carpaints[4].posession);
            Assert.Equal(gamesPlayed > 0 ? 1 : 0, Prefs.GetInt("CarpaintPossesion2index4", 0));
        }
    }

    [Fact]
    public void An_owned_gold_paint_grants_the_swag_plates_when_loaded()
    {
        // Paint 10 of car 0 is Gold Armour. It is only marked as owned in the store, so the plates
        // must come from loading, without any buyAndSave call.
        using var host = CatalogueHost.Menu(before: () => Prefs.SetInt("CarpaintPossesion0index10", 1));
        Assert.True(CatalogueHost.HasPlates(LicensePlateEnum.SWAG));
        Assert.True(CatalogueHost.Paints.PaintsOf(0)![10].posession);
    }

    [Fact]
    public void The_car_selection_wraps_and_falls_back_to_the_stored_car()
    {
        // No car has id 42, so the selection falls back to 0. From there the steps run 0 to 6
        // backwards, 6 to 0 forwards, then 0 to 1.
        using var host = CatalogueHost.Menu(before: () => Prefs.SetInt("CurrentCar", 42));
        var cars = CatalogueHost.Cars;
        Assert.Equal(0, cars.id);
        Assert.Equal(6, cars.setPreviousLoop());
        Assert.Equal(0, cars.setLoop());
        cars.setLoop();
        // Car 1 is not owned: back to the stored car.
        GameSettings.carPrefab = 0;
        Assert.Equal(0, cars.setValid());
        cars.id = 0;
        Assert.Equal(0, cars.setValid());
        // The unusable 42 must be gone from the store by now, replaced by the valid car 0.
        Assert.Equal(0, Prefs.GetInt("CurrentCar", -1));
    }
}
