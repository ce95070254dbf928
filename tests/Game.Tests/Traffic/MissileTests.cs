using static FourLanes.Game.Tests.Traffic.TrafficRoad;
using static FourLanes.Game.Tests.Traffic.BossRoad;

namespace FourLanes.Game.Tests.Traffic;

public class MissileTests
{
    // side: −1 the blast is left of the car, +1 right of it
    [Theory]
    [InlineData(4f, -1, false, false, 0.0625f, 6.3640f)]
    [InlineData(4f, 1, false, false, 0.0625f, -6.3640f)]
    [InlineData(1f, -1, false, false, 0.25f, 3.1820f)]
    [InlineData(8f, -1, false, false, 0f, 0f)] // at the edge of the range: nothing
    [InlineData(1f, 1, true, false, 0f, 0f)] // shield up: nothing at any distance
    [InlineData(7.9f, -1, true, false, 0f, 0f)]
    [InlineData(4f, -1, false, true, 0f, 6.3640f)] // a wreck is shoved but not damaged again
    public void A_blast_near_the_car_damages_it_and_shoves_it_away(float distance, int side, bool shield, bool wreck, float damage, float push)
    {
        using var host = Endless(6);
        UntilChopper(host);
        var manager = RunHost.Manager;
        if (wreck)
        {
            manager.damage = 1f;
            host.RunFrames(2);
            Assert.True(manager.killed);
        }
        var shieldOf = manager._parametrs!.shield!;
        shieldOf.shieldOn = shield;
        var movement = manager.carMovement!;
        movement.extraforce = default;
        float before = manager.damage;
        var car = manager.player!.Transform.Position;

        Missile.ShakePlayer(0.5f, car + new Vector3(side * distance, 0f, 0f), 3f);

        Assert.Equal(damage, manager.damage - before, 4);
        Assert.Equal(push, movement.extraforce.force.X, 3);
        Assert.Equal(0f, movement.extraforce.force.Y);
        float time = push == 0f ? 0f : 2f + 1.5f * (1f - manager._parametrs.handling / 10f);
        Assert.Equal(time, movement.extraforce.forceTime, 4);
        Assert.Equal(time, movement.extraforce.currentTime, 4);
    }

    [Fact]
    public void A_missile_hangs_flies_to_the_estimate_explodes_and_goes_back_to_its_rack()
    {
        using var host = Endless(6);
        var chopper = UntilChopper(host);
        Assert.True(host.RunUntil(() => chopper.missileHandler is { ActiveSelf: true }, 60 * 20));
        var shown = chopper.missileHandler!;
        var missile = shown.GetComponent<Missile>()!;
        float launched = Clock.GameTime;
        var released = shown.Transform.Position;

        // The release: it hangs where it was let go, engine cold.
        Assert.True(host.RunUntil(() => missile.StartEngine, 60));
        Assert.InRange(Clock.GameTime - launched, 0.25f, 0.3f);
        Assert.True(Vector3.Distance(released, missile.positionOnStartedEngine) < 0.05f);
        float ignition = Clock.GameTime;
        var aim = missile.estimatedTargetPosition;
        Assert.Equal(0.05f, aim.Y, 3);
        Assert.InRange(aim.X, -5f, 5f);

        // Impact one second later, exactly at the estimate, with an explosion from the pool.
        Assert.True(host.RunUntil(() => missile.afterImpact, 90));
        Assert.InRange(Clock.GameTime - ignition, 0.98f, 1.02f);
        Assert.True(Vector3.Distance(aim, shown.Transform.Position) < 0.01f);
        var blast = Explosions.explosionContainer.ElementsInUse.Find(e => Vector3.Distance(e.Transform.Position, aim) < 0.01f);
        Assert.NotNull(blast);
        Assert.True(Missile.loadedTime);

        // The smoke fades for a second, then the missile is back on the rack, hidden.
        host.RunSeconds(0.9f);
        Assert.True(shown.ActiveSelf);
        Assert.True(host.RunUntil(() => !shown.ActiveSelf, 10));
        Assert.InRange(Clock.GameTime - ignition, 1.98f, 2.04f);
        Assert.Contains(shown, chopper.disactiveMissiles);
        Assert.False(missile.explotionWosTriggered);

        // The explosion plays for two seconds from the impact and is then free again.
        Assert.True(blast!.SceneObject.ActiveSelf);
        Assert.True(host.RunUntil(() => !blast.SceneObject.ActiveSelf, 90));
        Assert.InRange(Clock.GameTime - ignition, 2.95f, 3.05f);
        Assert.Contains(blast, Explosions.explosionContainer.ElementsOutOfUse);
    }

    [Fact]
    public void Three_missiles_in_flight_empty_the_rack_and_fire_does_nothing()
    {
        using var host = Endless(6);
        var chopper = UntilChopper(host);
        host.RunFrames(2);
        for (int i = 0; i < ChopperBehavior.MissileCount; i++) chopper.Fire();
        Assert.Empty(chopper.disactiveMissiles);
        var last = chopper.missileHandler;
        chopper.Fire();
        Assert.Same(last, chopper.missileHandler);
        Assert.Equal(3, SceneObject.FindAll<Missile>().Count);

        // Each comes back after its flight, and the rack fills again.
        Assert.True(host.RunUntil(() => chopper.disactiveMissiles.Count > 0, 60 * 3));
    }

    [Fact]
    public void With_every_explosion_playing_an_impact_shows_none_but_still_damages()
    {
        using var host = Endless(6);
        var chopper = UntilChopper(host);
        var manager = RunHost.Manager;
        host.RunFrames(2);
        chopper.Fire();
        var missile = chopper.missileHandler!.GetComponent<Missile>()!;
        Assert.True(host.RunUntil(() => missile.StartEngine, 60));
        // Steer the impact onto the car; meanwhile spend the whole pool far away.
        host.Runtime.BeforeFrame += () => missile.estimatedTargetPosition = manager.player!.Transform.Position + new Vector3(2f, 0f, 0f);
        for (int i = 0; i < ExplotionManager.PoolSize; i++)
            Assert.NotNull(Explosions.MissileExplotionInitiation(new Vector3(0f, 0f, -5000f)));
        Assert.Null(Explosions.MissileExplotionInitiation(new Vector3(0f, 0f, -5000f)));
        float before = manager.damage;

        Assert.True(host.RunUntil(() => missile.afterImpact, 60));
        Assert.Equal(ExplotionManager.PoolSize, Playing);
        Assert.True(Explosions.explosionContainer.ElementsInUse.TrueForAll(e => e.Transform.Position.Z == -5000f));
        Assert.InRange(manager.damage - before, 0.1f, 0.3f);
    }

    [Fact]
    public void An_explosion_swells_and_burns_out_through_its_material_parameters()
    {
        using var host = Endless(6);
        host.RunFrames(2);
        var blast = Explosions.MissileExplotionInitiation(new Vector3(1f, 0.05f, 50f))!;
        var fireball = blast.Fireball!.GetComponent<MeshRenderer>()!.SharedMaterial!;
        var ring = blast.ShockWave!.GetComponent<MeshRenderer>()!.SharedMaterial!;
        Assert.NotSame(FourLanes.Game.Art.ArtMaterials.Explosion, fireball);

        host.RunSeconds(1f);
        // Halfway: scale and channel halfway between their ends, the ring's glow fading with the time left.
        Assert.Equal(1.125f, blast.Transform.LocalScale.X, 1);
        Assert.Equal(0.04f, blast.ShockWave.Transform.LocalScale.Y, 4);
        Assert.Equal(blast.Transform.LocalScale.X, blast.ShockWave.Transform.LocalScale.X, 4);
        var channel = fireball.GetVector("_ChannelFactor");
        Assert.Equal(1.55f, channel.X, 1);
        Assert.Equal(channel.X, channel.Y);
        Assert.Equal(new Vector2(0f, 0f), new Vector2(channel.Z, channel.W));
        var tint = ring.GetColor("_TintColor");
        Assert.Equal(0.05f, tint.A, 2);
        Assert.Equal((1f, 0.2f, 0f), (tint.R, tint.G, tint.B));

        // Another blast on the same copy restarts it; the other copies are untouched.
        blast.Explode();
        host.RunSeconds(1.5f);
        Assert.True(blast.SceneObject.ActiveSelf);
        host.RunSeconds(0.6f);
        Assert.False(blast.SceneObject.ActiveSelf);
        Assert.Equal(0, Playing);
    }
}
