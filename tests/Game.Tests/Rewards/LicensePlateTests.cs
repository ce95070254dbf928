/*
 * Checks how licence plates are won, fitted, stored and shown in the plates scene.
 * LicensePlatesManager holds the plates, the fitted one and the queue of new ones in static
 * members; the grid buttons, the showcase car and the reveal stand all display that state. Most
 * tests open the scene with PlatesView, grant plates through GetPlatesForType or a game setting,
 * then run frames so that the display catches up before it is checked.
 */
using FourLanes.Game.Scenes.Dev;
using FourLanes.Game.Scenes.Parts;

namespace FourLanes.Game.Tests.Rewards;

public class LicensePlateTests
{
    /// <summary>
    /// Loads the plates scene into a new host and runs two frames so that its objects are set up
    /// before a test reads them. Two hosts given the same SaveFolder options share their saved
    /// data, which is how a restart is played out.
    /// </summary>
    static HeadlessHost PlatesView(HeadlessOptions? options = null)
    {
        var host = new HeadlessHost(options);
        GameScenes.RegisterAll(host.Runtime.Scenes);
        host.Load(PlatesScene.Name);
        host.RunFrames(2);
        return host;
    }

    static LicensePlateEntity Plate(int id) => LicensePlatesManager.Get(id)!;

    [Fact]
    public void A_fresh_install_owns_plates_0_and_1_with_1_fitted_and_a_restart_keeps_what_was_won()
    {
        using var folder = new SaveFolder();
        // Each host is disposed before the next one opens the same folder, so the next one can
        // only learn the plates from what was saved.
        using (var host = PlatesView(folder.Options))
        {
            Assert.Equal(25, LicensePlatesManager.ListOfLicensePlates.Count);
            Assert.True(Plate(0).acces && Plate(1).acces);
            Assert.False(Plate(2).acces);
            Assert.Same(Plate(1), LicensePlatesManager.currentPlate);

            LicensePlatesManager.GetPlatesForType(LicensePlateEnum.SWAG);
            Assert.Same(Plate(13), LicensePlatesManager.currentPlate);
            Prefs.Save();
        }
        using (var again = PlatesView(folder.Options))
        {
            Assert.True(Plate(13).acces);
            Assert.Same(Plate(13), LicensePlatesManager.currentPlate);
            // Plate ids run from 0 to 24, so 99 names no plate and the next start falls back to
            // plate 1.
            Prefs.SetInt("currlp", 99);
            Prefs.Save();
        }
        using var third = PlatesView(folder.Options);
        Assert.Same(Plate(1), LicensePlatesManager.currentPlate);
    }

    [Fact]
    public void A_new_plate_is_fitted_queued_and_stored_once_and_groups_come_together()
    {
        using var host = PlatesView();
        LicensePlatesManager.NewLicensePlates.Clear();
        LicensePlatesManager.GetPlatesForType(LicensePlateEnum.LIMO);
        Assert.True(Plate(4).acces && Plate(5).acces);
        // The queue keeps the order of winning, and each plate is fitted as it is won, so the last
        // of the group, 5, ends up on the car.
        Assert.Equal(new[] { 4, 5 }, LicensePlatesManager.NewLicensePlates.Select(p => p.id));
        Assert.Same(Plate(5), LicensePlatesManager.currentPlate);
        Assert.Equal(1, Prefs.GetInt("licenpp4"));
        Assert.Equal(5, Prefs.GetInt("currlp"));

        // Both LIMO plates are owned by now, so granting them again must leave the queue at two
        // entries.
        LicensePlatesManager.GetPlatesForType(LicensePlateEnum.LIMO);
        Assert.Equal(2, LicensePlatesManager.NewLicensePlates.Count);

        LicensePlatesManager.GetPlatesForType(LicensePlateEnum.SHOP);
        for (int id = 20; id <= 24; id++) Assert.True(Plate(id).acces);
    }

    /// <summary>
    /// Each row pairs a deed with the full set of plates it grants beyond the two owned from the
    /// start. A best score of 7 grants no plate, although 4 grants four of them.
    /// </summary>
    public static TheoryData<string, int[]> Grants => new()
    {
        { "stars 4", new[] { 14, 15, 16, 17 } },
        { "stars 7", Array.Empty<int>() },
        { "bk like", new[] { 10 } },
        { "qv like read", new[] { 11 } },
        { "plane", new[] { 12 } },
        { "paid", new[] { 20, 21, 22, 23, 24 } },
        { "owned car", new[] { 3 } },
    };

    [Theory]
    [MemberData(nameof(Grants))]
    public void Each_deed_grants_its_plates(string deed, int[] granted)
    {
        using var host = PlatesView();
        switch (deed)
        {
            case "stars 4": GameSettings.Stars_BestScore = 4; break;
            case "stars 7": GameSettings.Stars_BestScore = 7; break;
            case "bk like": GameSettings.bk_fanpage_liked = 1; break;
            // The preference alone is not the deed: the property is read, and its value discarded,
            // because the grant happens on reading.
            case "qv like read": Prefs.SetInt("zelmor1", 1); _ = GameSettings.qv_fanpage_liked; break;
            case "plane": GameSettings.planeDefeatNumber = 1; break;
            case "paid": GameSettings.IsPaidUser = true; break;
            case "owned car": var cars = CarPrefabsContainer.instance!; cars.id = 1; cars.buyAndSave(); break;
        }
        // Starts at 2 because plates 0 and 1 are owned on a fresh install. Comparing both ways
        // also catches a deed that grants too much.
        for (int id = 2; id < 25; id++)
            Assert.True(granted.Contains(id) == Plate(id).acces, deed + ": plate " + id);
    }

    [Fact]
    public void Star_plates_follow_the_best_score_upwards_only()
    {
        using var host = PlatesView();
        // A score of 4 gives plates 14 to 17 and the rise to 6 adds 18 and 19. Setting 2
        // afterwards is ignored, so the best score stays 6.
        GameSettings.Stars_BestScore = 4;
        GameSettings.Stars_BestScore = 6;
        for (int id = 14; id <= 19; id++) Assert.True(Plate(id).acces);
        GameSettings.Stars_BestScore = 2;
        Assert.Equal(6, GameSettings.Stars_BestScore);
    }

    static ChangeLicensePlateButton Button(int id) =>
        SceneObject.FindAll<ChangeLicensePlateButton>().First(b => b.id == id);

    [Fact]
    public void The_grid_stands_owned_and_store_plates_up_one_after_another_and_leaves_the_rest_lying()
    {
        using var host = PlatesView();
        // Sorted by id, so that buttons[n] is the button of plate n. Five plates make a row, which
        // is why buttons[5] sits directly one row step below buttons[0].
        var buttons = SceneObject.FindAll<ChangeLicensePlateButton>().Where(b => !b.I_AM_FIRST_BUTTON).OrderBy(b => b.id).ToList();
        Assert.Equal(25, buttons.Count);
        var step = buttons[1].Transform.LocalPosition - buttons[0].Transform.LocalPosition;
        Assert.Equal(PlatesViewBuilder.GridColumnStep, step.X, 3);
        Assert.Equal(-PlatesViewBuilder.GridRowStep, (buttons[5].Transform.LocalPosition - buttons[0].Transform.LocalPosition).Y, 3);

        // The two checks bracket the moment plate 0 stands up: still lying after 1.55 s, upright
        // 0.3 s later, while plate 20 has yet to finish.
        host.RunSeconds(1.55f);
        Assert.True(Quaternion.Dot(buttons[0].Transform.LocalRotation, buttons[0].activeRotation) < 0.99f, "plate 0 still lies at 1.55 s");
        host.RunSeconds(0.3f);
        // A quaternion and its negative describe the same rotation, so the absolute dot product is
        // near 1 once the plate has reached its goal.
        Assert.True(MathF.Abs(Quaternion.Dot(buttons[0].Transform.LocalRotation, buttons[0].activeRotation)) > 0.999f, "plate 0 stands by 1.85 s");
        Assert.True(Quaternion.Dot(buttons[20].Transform.LocalRotation, buttons[20].activeRotation) < 0.99f, "plate 20 rises later");
        host.RunSeconds(3f);
        foreach (var b in buttons)
        {
            // Store plates stand up even when they are not owned. Plate 1 is left out of the
            // rotation check below because it is fitted and wobbles around its goal.
            bool up = b.myPlate!.acces || b.myPlate.type == LicensePlateEnum.SHOP;
            var goal = up ? b.activeRotation : b.inactiveRotation;
            if (b.id != 1) Assert.True(MathF.Abs(Quaternion.Dot(b.Transform.LocalRotation, goal)) > 0.999f, "plate " + b.id);
        }
        Assert.True(Button(1).I_M_SHACKING, "the fitted plate wobbles");
        var face = Button(20).GetComponentInChildren<MeshRenderer>()!.Material!;
        // Plate 20 stands but is not owned, so its face shows the mystery cell instead of its own.
        Assert.Equal(LicensePlateEntity.MysteryCell, face.TextureOffset);
    }

    [Fact]
    public void Touching_a_locked_plate_tells_how_to_unlock_it_and_an_owned_one_is_fitted()
    {
        using var host = PlatesView();
        // Long enough for the plates to finish rising, so any later change in the shop plate's
        // rotation would come from the touch.
        host.RunSeconds(5f);
        var shop = Button(20);
        var rotation = shop.Transform.LocalRotation;
        shop.OnTouch();
        host.RunFrames(10);
        Assert.Equal("to unlock: buy anything in store", shop.info!.Text);
        Assert.True(shop.info.SceneObject.ActiveSelf);
        Assert.Equal(rotation, shop.Transform.LocalRotation);

        // A star plate explains itself with the stars object in place of the info text.
        var star = Button(16);
        star.OnTouch();
        host.RunFrames(2);
        Assert.True(star.starsIfNeeded!.SceneObject.ActiveSelf);
        Assert.False(star.info!.SceneObject.ActiveSelf);

        Button(0).OnTouch();
        host.RunFrames(2);
        Assert.Same(Plate(0), LicensePlatesManager.currentPlate);
        Assert.True(Button(0).I_M_SHACKING);
        Assert.False(Button(1).I_M_SHACKING);
        var car = SceneObject.Find("ShowcaseCar")!.GetComponent<LicensePlate>()!;
        // Fitting plate 0 means the car goes without one, so its plate object is switched off.
        Assert.False(car.licensePlates[0].ActiveSelf, "no plate on the car");
    }

    [Fact]
    public void The_car_shows_the_fitted_cell_on_its_own_material()
    {
        using var host = PlatesView();
        var car = SceneObject.Find("ShowcaseCar")!.GetComponent<LicensePlate>()!;
        var template = CarPrefabsContainer.instance!.TemplateAt(0)!.GetComponent<LicensePlate>()!;
        LicensePlatesManager.GetPlatesForType(LicensePlateEnum.SWAG);
        host.RunFrames(1);
        var m = car.licensePlates[0].GetComponent<MeshRenderer>()!.Material!;
        Assert.Equal(new Vector2(Plate(13).column, Plate(13).row), m.TextureOffset);
        // The fitted cell is written as a texture offset on the car's own material. If it went to
        // the shared one, the template's offset would change as well and the two would be equal.
        Assert.NotEqual(m.TextureOffset, template.licensePlates[0].GetComponent<MeshRenderer>()!.SharedMaterial!.TextureOffset);
    }

    [Fact]
    public void The_stand_reveals_plates_won_together_one_every_two_seconds_and_keeps_the_last()
    {
        using var host = PlatesView();
        var stand = NewLicensePlatesArray.instance!;
        LicensePlatesManager.NewLicensePlates.Clear();
        // Queues plates 4, 5 and 13 in that order, after the queue was cleared of anything left
        // from loading.
        LicensePlatesManager.GetPlatesForType(LicensePlateEnum.LIMO);
        LicensePlatesManager.GetPlatesForType(LicensePlateEnum.SWAG);
        // Switching the stand off and on starts its reveal again, now with the three plates
        // waiting.
        stand.SceneObject.SetActive(false);
        stand.SceneObject.SetActive(true);
        host.RunSeconds(0.5f);
        var first = stand.NewLicensePlate!;
        Assert.Equal(new Vector2(Plate(4).column, Plate(4).row), first.GetComponent<MeshRenderer>()!.Material!.TextureOffset);
        host.RunSeconds(2f);
        Assert.True(first.IsDestroyed);
        // By now 6.5 s have passed, more than three turns of two seconds, so the queue is empty
        // and the last plate, 13, stays on the stand.
        host.RunSeconds(4f);
        Assert.Empty(LicensePlatesManager.NewLicensePlates);
        Assert.False(stand.InCorutine);
        Assert.Equal(new Vector2(Plate(13).column, Plate(13).row), stand.NewLicensePlate!.GetComponent<MeshRenderer>()!.Material!.TextureOffset);
    }

    [Fact]
    public void A_second_manager_neither_lists_a_plate_twice_nor_refits()
    {
        using var host = PlatesView();
        LicensePlatesManager.GetPlatesForType(LicensePlateEnum.SWAG);
        host.Load(LevelsManager.MainMenuName);
        host.RunFrames(2);
        // The list and the fitted plate are static and outlive the scene, so another manager must
        // find 25 plates already listed and keep 13 fitted.
        new SceneObject("Another").AddComponent<LicensePlatesManager>();
        host.RunFrames(1);
        Assert.Equal(25, LicensePlatesManager.ListOfLicensePlates.Count);
        Assert.Same(Plate(13), LicensePlatesManager.currentPlate);
    }
}
