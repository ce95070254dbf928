/*
 * Checks that a road segment lays a chest preset when it is switched on in the crane stage, and
 * that the preset's chests come from the ChestManager pools and outlive the segment. Each test
 * calls Start before Segment, because Segment reads the car's position through CarZ. Switching the
 * segment on is what sets Attached, so the static ChestBehaviour.crane has to be set before that.
 */
using static FourLanes.Game.Tests.Rewards.ChestRoad;

namespace FourLanes.Game.Tests.Rewards;

public class ChestPresetTests
{
    static AttachChestPreset Segment()
    {
        // Created inactive so that the position and demPrefabz are in place before a test switches
        // the segment on.
        var segment = SceneObject.CreateInactive("segment");
        segment.Transform.Position = new Vector3(0f, 0f, CarZ + 100f);
        segment.AddComponent<AttachChestPreset>().demPrefabz = ChestTemplates.Presets();
        return segment.GetComponent<AttachChestPreset>()!;
    }

    [Fact]
    public void Outside_the_crane_stage_a_segment_lays_no_preset()
    {
        using var host = Start();
        var segment = Segment();
        segment.SceneObject.SetActive(true);
        Assert.Null(segment.Attached);
    }

    [Fact]
    public void In_the_crane_stage_a_preset_fills_with_chests_which_stay_on_the_road_when_the_segment_goes()
    {
        using var host = Start();
        ChestBehaviour.crane = true;
        var segment = Segment();
        segment.SceneObject.SetActive(true);
        var preset = segment.Attached!.GetComponent<ChestsPreset>()!;
        Assert.Equal(preset.goldenChests.Length, preset.chests.Count);
        // Chest i belongs to golden slot i. Either kind is accepted, so the check does not depend
        // on which one a slot receives.
        for (int i = 0; i < preset.chests.Count; i++)
        {
            var chest = preset.chests[i];
            Assert.True(chest.ActiveSelf);
            Assert.Equal(preset.goldenChests[i]!.Transform.Position, chest.Transform.Position);
            Assert.Contains(chest.GetComponent<ChestBehaviour>()!.chestType, new[] { ChestType.gold, ChestType.boost });
        }
        // A copy, so the last check still covers these chests if the preset changes its own list
        // when the segment goes.
        var chests = preset.chests.ToList();

        segment.SceneObject.SetActive(false);
        host.RunFrames(1);

        Assert.False(preset.SceneObject.ActiveSelf);
        Assert.All(chests, c => Assert.True(c.ActiveSelf && c.Transform.Parent == null));
    }

    [Fact]
    public void Laying_a_segment_again_reuses_its_preset_copies()
    {
        using var host = Start();
        ChestBehaviour.crane = true;
        var segment = Segment();
        for (int i = 0; i < 12; i++)
        {
            segment.SceneObject.SetActive(true);
            Assert.True(segment.Attached!.ActiveInHierarchy);
            Assert.Equal(segment.Transform.Position, segment.Attached.Transform.Position);
            segment.SceneObject.SetActive(false);
            host.RunFrames(1);
        }
        // Twelve layings may leave at most one copy per template under the segment.
        int copies = 0;
        foreach (var child in segment.Transform.Children)
            if (child.SceneObject.GetComponent<ChestsPreset>() != null) copies++;
        Assert.InRange(copies, 1, segment.demPrefabz.Length);
    }

    [Fact]
    public void A_preset_stops_filling_when_the_pools_run_dry()
    {
        using var host = Start();
        ChestBehaviour.crane = true;
        // GetFree hands a chest out on each call, so calling it until it returns null empties that
        // pool.
        while (Chests.GetFree(ChestType.gold) != null) { }
        while (Chests.GetFree(ChestType.boost) != null) { }
        var segment = Segment();
        segment.SceneObject.SetActive(true);
        Assert.Empty(segment.Attached!.GetComponent<ChestsPreset>()!.chests);
    }
}
