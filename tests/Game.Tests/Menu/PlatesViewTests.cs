/*
 * Drives the main menu headlessly to check the plates wall. Each test starts its own host and taps
 * PLATES on menu screen 0. One follows the camera id to 12 and back to 0 and checks when the
 * wall's buttons are active; the other compares the materials on the wall with those on the
 * showcase car.
 */
using FourLanes.Game.Art;
using FourLanes.Game.Templates.Looks;

namespace FourLanes.Game.Tests.Menu;

public class PlatesViewTests
{
    [Fact]
    public void The_plates_screen_shows_the_wall_with_its_grid_of_plates()
    {
        using var host = MenuHost.Start();
        // Passes both when no button exists yet and when the one found is inactive, so the wall
        // may be built ahead and kept hidden.
        Assert.False(SceneObject.FindFirst<ChangeLicensePlateButton>() is { } hidden && hidden.SceneObject.ActiveInHierarchy);
        MenuHost.Tap(host, MenuHost.Find(0, "PLATES"));
        Assert.Equal(12, MenuHost.Rig.current_MenuCamera_id);
        host.RunFrames(3);
        var buttons = SceneObject.FindAll<ChangeLicensePlateButton>();
        Assert.Equal(LicensePlatesManager.ListOfLicensePlates.Count + 1, buttons.Count);
        Assert.Contains(buttons, b => b.SceneObject.Name == "Plate_0");
        // Leaving the screen puts the wall away with it.
        host.TapKey(Key.Escape);
        host.RunFrames(2);
        Assert.Equal(0, MenuHost.Rig.current_MenuCamera_id);
        Assert.DoesNotContain(SceneObject.FindAll<ChangeLicensePlateButton>(), b => b.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void The_walls_plates_light_themselves_while_the_showcase_cars_plate_stays_lit_by_the_scene()
    {
        using var host = MenuHost.Start();
        MenuHost.Tap(host, MenuHost.Find(0, "PLATES"));
        host.RunFrames(3);
        var buttons = SceneObject.FindAll<ChangeLicensePlateButton>();
        Assert.NotEmpty(buttons);
        // Gathers the distinct atlas offsets. Plates sharing one material would all report the
        // same offset and leave a single entry.
        var cells = new HashSet<Vector2>();
        foreach (var button in buttons)
        {
            var face = button.SceneObject.Transform.Find(LookNames.Plate)!.SceneObject.GetComponent<MeshRenderer>()!.SharedMaterial!;
            Assert.Equal(ShaderNames.Unlit, face.Shader);
            Assert.Same(ArtTextures.PlateAtlas, face.Texture);
            Assert.True(face.Color.R > 0.9f, "the face shows the atlas near full brightness");
            Assert.NotSame(ArtMaterials.PlateFace, face);
            cells.Add(face.TextureOffset);
        }
        // Each plate keeps its own cell on its own instance.
        Assert.True(cells.Count > 10, "the plates show their own cells: " + cells.Count);
        // Counted because the loop skips renderers with other textures; without the count, a car
        // with no plate would pass unnoticed.
        int carPlates = 0;
        foreach (var renderer in SceneObject.Find("ShowcaseCar")!.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            if (renderer.SharedMaterial?.Texture != ArtTextures.PlateAtlas) continue;
            Assert.Equal(ShaderNames.Standard, renderer.SharedMaterial.Shader);
            carPlates++;
        }
        Assert.True(carPlates > 0, "the showcase car carries a plate");
    }
}
