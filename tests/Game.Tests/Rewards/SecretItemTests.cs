/*
 * Checks the garage's secret items: which one the carousel opens on, how stepping changes it, what
 * touching a locked one does, and how the tooth moves. An item has two flags in GameSettings, one
 * for found and one for switched on. Flags sets all six when handed to GarageHost.Open, so they
 * are in place before OpenSecret taps through to the carousel, whose position is the static
 * SecretItemList.id.
 */
using FourLanes.Game.Scenes.Parts;
using FourLanes.Game.Tests.Garage;

namespace FourLanes.Game.Tests.Rewards;

public class SecretItemTests
{
    static void Flags(int sir, int tooth, int phantom, int sirOn, int toothOn, int phantomOn)
    {
        GameSettings.likeASir = sir;
        GameSettings.tooth = tooth;
        GameSettings.phantom = phantom;
        GameSettings.likeASirON = sirOn;
        GameSettings.toothON = toothOn;
        GameSettings.phantomON = phantomOn;
    }

    /// <summary>
    /// Goes in through the real menu button and checks the view, so a failed tap shows up here and
    /// not as a missing carousel item later.
    /// </summary>
    static SceneObject OpenSecret(HeadlessHost host)
    {
        GarageHost.Tap(host, "Main/SECRET");
        Assert.Equal("secret_items", GarageHost.View);
        return SceneObject.Find(GarageBuilder.SecretScreenName)!;
    }

    static SecretItem Item(SceneObject screen, SecretItemType type) =>
        screen.Transform.Find("Carousel/Item_" + type)!.SceneObject.GetComponent<SecretItem>()!;

    /// <summary>
    /// With several items on, the last of them wins and the others are switched off: all three on
    /// opens item 2 and leaves 0, 0, 1. With none on, the first found is shown and switched on, so
    /// 0, 1, 0 found opens item 1. With nothing found, item 0 is shown locked and nothing is
    /// switched on.
    /// </summary>
    public static TheoryData<int[], int, int[]> Starts => new()
    {
        // found (sir, tooth, phantom), on (sir, tooth, phantom) → item shown, on afterwards
        { new[] { 0, 1, 0, 0, 0, 0 }, 1, new[] { 0, 1, 0 } },
        { new[] { 1, 1, 0, 0, 0, 0 }, 0, new[] { 1, 0, 0 } },
        { new[] { 1, 1, 1, 1, 1, 1 }, 2, new[] { 0, 0, 1 } },
        { new[] { 1, 1, 0, 1, 1, 0 }, 1, new[] { 0, 1, 0 } },
        { new[] { 1, 1, 1, 0, 0, 0 }, 0, new[] { 1, 0, 0 } },
        { new[] { 0, 0, 1, 0, 0, 0 }, 2, new[] { 0, 0, 1 } },
        { new[] { 0, 0, 0, 0, 0, 0 }, 0, new[] { 0, 0, 0 } },
    };

    [Theory]
    [MemberData(nameof(Starts))]
    public void The_carousel_opens_on_the_item_switched_on_else_the_first_found(int[] flags, int shown, int[] on)
    {
        using var host = GarageHost.Open(() => Flags(flags[0], flags[1], flags[2], flags[3], flags[4], flags[5]));
        var screen = OpenSecret(host);
        Assert.Equal(shown, SecretItemList.id);
        for (int k = 0; k < 3; k++) Assert.Equal(k == shown, Item(screen, (SecretItemType)k).SceneObject.ActiveSelf);
        // The choice must reach both the settings and the stored preferences, including the zeros
        // of the items switched off.
        Assert.Equal(on, new[] { GameSettings.likeASirON, GameSettings.toothON, GameSettings.phantomON });
        Assert.Equal(on, new[] { Prefs.GetInt("likeASirON"), Prefs.GetInt("toothON"), Prefs.GetInt("phantomON") });
        var found = Item(screen, (SecretItemType)shown);
        Assert.Equal(flags[shown] == 1, found.iconIfUnlocked!.ActiveSelf);
        Assert.Equal(flags[shown] != 1, found.iconIfLocked!.ActiveSelf);
    }

    [Fact]
    public void Stepping_wraps_and_the_garage_car_wears_the_item_chosen_at_once()
    {
        using var host = GarageHost.Open(() => Flags(1, 1, 1, 0, 0, 0));
        var screen = OpenSecret(host);
        // The same car object is kept through all the steps, so the checks show that the item
        // changes on it without the car being replaced.
        var car = GarageHost.Garage.Current!;
        Assert.Equal(0, SecretItemList.id);
        Assert.True(car.likeASirON!.ActiveSelf);
        Assert.False(car.toothON!.ActiveSelf);

        // Stepping back from item 0 wraps to 2, and the next step forward wraps to 0 again.
        GarageHost.Tap(host, screen.Transform.Find("Previous")!.SceneObject);
        Assert.Equal(2, SecretItemList.id);
        Assert.Equal(1, Prefs.GetInt("phantomON"));
        Assert.Equal(0, Prefs.GetInt("likeASirON"));
        Assert.False(car.likeASirON.ActiveSelf);

        GarageHost.Tap(host, screen.Transform.Find("Next")!.SceneObject);
        Assert.Equal(0, SecretItemList.id);
        GarageHost.Tap(host, screen.Transform.Find("Next")!.SceneObject);
        Assert.Equal(1, SecretItemList.id);
        Assert.Equal(1, Prefs.GetInt("toothON"));
        Assert.True(car.toothON.ActiveSelf);
        Assert.False(car.likeASirON.ActiveSelf);
        Assert.True(Item(screen, SecretItemType.TOOTH).SceneObject.ActiveSelf);
    }

    [Fact]
    public void Touching_an_item_not_found_opens_the_mystery_box_offer_and_reports_it()
    {
        using var host = GarageHost.Open();
        var screen = OpenSecret(host);
        // Installed after the screen is open, so the recorded events come from the tap on the item
        // and not from getting there.
        var analytics = RecordingAnalytics.Install();
        SWRVE_EventsManager.Inicialized = true;
        GarageHost.Tap(host, Item(screen, SecretItemType.LIKE_A_SIR).SceneObject);
        Assert.Equal("mystery_box", GarageHost.View);
        Assert.Contains(analytics.Events, e => e.Contains("secret_items.like_a_sir", StringComparison.Ordinal));
        Assert.Contains(analytics.Events, e => e.Contains("mystery_box.enter", StringComparison.Ordinal));
    }

    [Fact]
    public void The_tooth_bobs_on_its_spring_as_the_formula_says()
    {
        foreach (float t in new[] { 0f, 0.37f, 1.5f, 12.25f })
        {
            // At t = 0 every sine is 0, which gives (0, -0.03, -0.1). Keep 3.14f here: with
            // MathF.PI the phase of x at t = 12.25 would move by about 0.14 radians, far outside
            // the tolerance.
            var expected = new Vector3(
                0.05f * MathF.Sin(t * 3.14f * 7f),
                0.1f * (MathF.Sin(t * 3.14f * 5f) - 0.3f),
                -0.3f + 0.5f * (MathF.Sin(t * 1.14f) * MathF.Sin(t * 1.44f) + 0.4f));
            Assert.True(Vector3.Distance(expected, Tooth.SpringEndAt(t)) < 1e-5f, "at " + t);
        }
        using var host = GarageHost.Open(() => Flags(0, 1, 0, 0, 1, 0));
        var tooth = GarageHost.Garage.Current!.toothON!.GetComponentInChildren<Tooth>()!;
        Assert.True(tooth.SceneObject.ActiveInHierarchy);
        host.RunSeconds(1.3f);
        // The expected position uses the game clock and not 1.3, because the clock may already
        // have run while the garage opened.
        Assert.True(Vector3.Distance(Tooth.SpringEndAt(Clock.GameTime), tooth.SpringEnd!.LocalPosition) < 1e-4f);
    }
}
