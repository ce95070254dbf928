/*
 * Inspects the thief truck, gold truck and Velka templates held by the traffic generator of a real
 * level, without spawning them. The shared part checks the body type, the tagged solid faces and
 * the collision layers. After that the gold truck branches off to its chest spawner, while the
 * other two go on to the size of their dodge volume and their starting lane.
 */
using static FourLanes.Game.Tests.Traffic.TrafficRoad;

namespace FourLanes.Game.Tests.Traffic;

/// <summary>The escape templates as a level's traffic generator carries them.</summary>
public class EscapeTemplateTests
{
    [Theory]
    [InlineData("thief")]
    [InlineData("gold")]
    [InlineData("velka")]
    public void Each_escape_vehicle_is_a_kinematic_body_with_tagged_faces_and_the_parts_it_needs(string which)
    {
        using var host = RunHost.Start("level_road_66");
        var template = which switch { "thief" => Mobs.thiefTruckPrefab!, "gold" => Mobs.GoldRunTruck!, _ => Mobs.VelkaPrefab! };
        var body = template.GetComponent<PhysicsBody>()!;
        Assert.Equal(BodyType.Kinematic, body.BodyType);
        var colliders = template.GetComponentsInChildren<Collider>(includeInactive: true);
        // Solid boxes make up the body that others hit, while triggers only sense. The checks
        // below treat the two sets differently.
        var solid = colliders.Where(c => !c.IsTrigger).ToList();
        // Each of the three tags must sit on a solid collider in the traffic layer; a tagged
        // trigger would not count.
        foreach (var tag in new[] { "przod", "bok", "tyl" })
            Assert.Contains(solid, c => c.SceneObject.Tag == tag && c.SceneObject.Layer == GameLayers.Traffic);
        // The traffic layer meets chests, so the thief truck rams them.
        Assert.True(PhysicsSettings.GetCollision(GameLayers.Traffic, GameLayers.PowerUp));

        var triggers = colliders.Where(c => c.IsTrigger).ToList();
        // The gold truck has no trigger to dodge with, so it is checked for its spawner, more than
        // 4 behind its centre, and leaves before the dodge volume checks.
        if (which == "gold")
        {
            Assert.Empty(triggers);
            var spawner = template.GetComponentInChildren<GenerateChests>(includeInactive: true)!;
            Assert.Equal(ChestManager.ChestGenerationType.GOLDRUN, spawner.chestGenType);
            Assert.Equal((1f, 1f, 2f), (spawner.spawnDelay, spawner.spawnIntervalMin, spawner.spawnIntervalMax));
            Assert.True(spawner.Transform.LocalPosition.Z < -4f);
            Assert.NotNull(template.GetComponent<GoldRunTruck>());
            return;
        }
        // A dodge volume a little larger than the body, reaching further ahead of the nose.
        var volume = Assert.Single(triggers);
        var box = (BoxCollider)volume;
        // An edge is the centre plus or minus half the length: a box centred at 1 with length 4
        // reaches from -1 to 3. The furthest edge over the solid boxes gives the body's end.
        float bodyFront = solid.Max(c => c.SceneObject.Transform.Position.Z + ((BoxCollider)c).Size.Z * 0.5f);
        float bodyRear = solid.Min(c => c.SceneObject.Transform.Position.Z - ((BoxCollider)c).Size.Z * 0.5f);
        float bodyWidth = solid.Max(c => ((BoxCollider)c).Size.X);
        float z = volume.SceneObject.Transform.Position.Z;
        // The volume leads the nose by 2 to 10 but passes the tail by at most 1, so it senses
        // mainly what lies ahead.
        Assert.InRange(z + box.Size.Z * 0.5f - bodyFront, 2f, 10f);
        Assert.InRange(bodyRear - (z - box.Size.Z * 0.5f), 0.1f, 1f);
        Assert.InRange(box.Size.X - bodyWidth, 0.1f, 0.3f);
        var movement = template.GetComponent<EscapingVehicle>()!;
        Assert.Equal(2, movement.currentTrack);
        if (movement is ThiefTruckMovement thief)
        {
            Assert.NotNull(thief.nitroObject);
            // The nitro effect is off in the template, so a new truck starts without it.
            Assert.False(thief.nitroObject!.ActiveSelf);
        }
    }
}
