/*
 * Checks the values derived from the tuning numbers, their limits, and that both tuning and the
 * debug switch keep to their rules over time. The values are static, so each test makes a new host
 * to begin from the defaults.
 */
namespace FourLanes.Game.Tests.State;

public class TuningAndDebugTests
{
    [Fact]
    public void Default_tuning_gives_the_derived_values()
    {
        using var host = new HeadlessHost();

        Assert.Equal(6f, ResourcesManager.FloatBurning, 4);
        Assert.Equal(0.001f, ResourcesManager.DamageChestDistribution, 5);
        Assert.Equal(0.6655f, ResourcesManager.PlaneHardness, 4);
        Assert.Equal(0.0081f, ResourcesManager.HealthPacksDistribution, 5);
        // With a single pack left the chance of a health pack doubles, from 0.0081 to 0.0162.
        GameSettings.health = 1;
        Assert.Equal(0.0162f, ResourcesManager.HealthPacksDistribution, 5);
    }

    /// <summary>
    /// Burn falls as fuel rises, yet stays finite at 0 and above zero at 5000.
    /// </summary>
    [Theory]
    [InlineData(0f, 300f)]
    [InlineData(5000f, 0.03f)]
    public void Fuel_burn_is_bounded_whatever_the_remote_value(float fuel, float burning)
    {
        using var host = new HeadlessHost();
        ResourcesManager.FuelProperty = fuel;
        Assert.Equal(burning, ResourcesManager.FloatBurning, 4);
    }

    [Fact]
    public void Remote_tuning_is_forgotten_by_a_new_process()
    {
        // The first host is disposed before the second is created, so the static value must be
        // back at 1.
        using (new HeadlessHost()) ResourcesManager.TruckSideDMG = 4f;
        using var host = new HeadlessHost();
        Assert.Equal(1f, ResourcesManager.TruckSideDMG);
    }

    [Fact]
    public void Only_the_first_debug_manager_lives_and_it_sets_the_analytics_switch()
    {
        using var host = Hosts.WithScene(_ =>
        {
            // Editor data is in place before the object comes alive.
            var obj = new SceneObject("debug 1");
            obj.SetActive(false);
            obj.AddComponent<DebugManager>()._SWRVE_ON = false;
            obj.SetActive(true);
        });
        Assert.False(DebugManager.SWRVE_ON);

        // This manager keeps its own default setting. The frame that follows lets its removal take
        // effect, and the switch must still show the first manager's false.
        var second = new SceneObject("debug 2").AddComponent<DebugManager>();
        host.RunFrames(1);

        Assert.True(second.IsDestroyed);
        Assert.True(DebugManager.instance!.SceneObject.IsKeptAcrossLoads);
        Assert.False(DebugManager.SWRVE_ON);
    }
}
