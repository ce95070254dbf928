/*
 * Checks the fireball's dissolve from its numbers up to real pixels. The first test feeds
 * materials straight to DissolveValues, the second follows one blast in a headless run, and the
 * third starts the desktop program in a window and counts burning pixels in its screenshot. Each
 * test gets its own temporary folder, which Dispose removes.
 */
using FourLanes.Desktop;
using FourLanes.Desktop.Rendering;
using FourLanes.Game.Art;
using Raylib_cs;
using static FourLanes.Game.Tests.Traffic.BossRoad;
using static FourLanes.Game.Tests.Traffic.TrafficRoad;

namespace FourLanes.Game.Tests.Desktop;

/// <summary>The fireball burns away in the dissolve shader, or fades its colour where that shader is missing.</summary>
public sealed class DissolveTests : IDisposable
{
    /// <summary>
    /// The random part keeps test runs at the same time out of each other's folder.
    /// </summary>
    readonly string folder = Path.Combine(Path.GetTempPath(), "fourlanes-dissolve-" + Guid.NewGuid().ToString("N")[..8]);

    public DissolveTests() => Directory.CreateDirectory(folder);

    public void Dispose()
    {
        // A folder that cannot be deleted must not turn a passed test into a failed one.
        try { Directory.Delete(folder, true); }
        catch (IOException) { }
    }

    // Channel factor, the material's range (none when start = end), the threshold.
    [Theory]
    [InlineData(0.1f, 0.1f, 3f, 0f)]
    [InlineData(1.55f, 0.1f, 3f, 0.5f)]
    [InlineData(3f, 0.1f, 3f, 1f)]
    [InlineData(5f, 0.1f, 3f, 1f)]
    [InlineData(-1f, 0.1f, 3f, 0f)]
    [InlineData(0.25f, 0f, 0f, 0.25f)]
    [InlineData(1.5f, 0f, 0f, 1f)]
    public void The_threshold_runs_from_whole_to_gone_over_the_materials_range(float channel, float start, float end, float threshold)
    {
        // Written with its full name because Raylib_cs has a Material too.
        var material = new FourLanes.Engine.Rendering.Material("Test", FourLanes.Engine.Rendering.ShaderNames.Dissolve);
        material.SetVector(DissolveValues.Factor, new Vector4(channel, channel, 0f, 0f));
        // The last two cases leave the range unset, and the channel then serves as the threshold,
        // held to at most 1.
        if (end > start) material.SetVector(DissolveValues.Range, new Vector4(start, end, 0f, 0f));
        // With a range it is the channel's share of the way: (1.55 - 0.1) / (3 - 0.1) = 0.5.
        // Values outside stop at 0 or 1, as 5 and -1 show.
        Assert.Equal(threshold, DissolveValues.Threshold(material), 3);
    }

    [Fact]
    public void A_blast_burns_its_fireball_away_over_its_life_and_only_the_fallback_fades_the_colour()
    {
        using var host = Endless(6);
        host.RunFrames(2);
        var blast = Explosions.MissileExplotionInitiation(new Vector3(1f, 0.05f, 50f))!;
        // Held across the run below, so the later threshold is read from the same material the
        // blast animates.
        var fireball = blast.Fireball!.GetComponent<MeshRenderer>()!.SharedMaterial!;
        Assert.Equal(FourLanes.Engine.Rendering.ShaderNames.Dissolve, fireball.Shader);
        Assert.Equal(MaterialKind.Dissolve, MaterialKinds.Of(fireball.Shader));
        Assert.True(MaterialKinds.IsBlended(fireball, MaterialKind.Dissolve) && MaterialKinds.IsAdditive(MaterialKind.Dissolve));
        Assert.Equal(0f, DissolveValues.Threshold(fireball), 2);

        host.RunSeconds(1.5f);
        float late = DissolveValues.Threshold(fireball);
        Assert.InRange(late, 0.7f, 0.8f);
        var white = FourLanes.Engine.Rendering.Color.White;
        // When the shader draws, it does the burning itself, so the colour must stay as it is or
        // the fireball would fade twice.
        Assert.Equal(white, DissolveValues.Color(fireball, white, shaderDrawn: true));
        var faded = DissolveValues.Color(fireball, white, shaderDrawn: false);
        // Starting from white, the faded colour is the fade itself.
        Assert.Equal(DissolveValues.Fade(late), faded);
        Assert.True(faded.G < 0.5f && faded.A < 0.5f, "the fallback fades towards a dim red: " + faded);
        // Materials that do not dissolve keep their colour either way.
        Assert.Equal(white, DissolveValues.Color(ArtMaterials.Flame, white, shaderDrawn: false));
    }

    [SkippableFact]
    public void In_the_window_the_dissolve_shader_compiles_and_a_full_pool_of_blasts_draws()
    {
        var launcher = DesktopProgram.DisplayLauncher(out var reason);
        Skip.If(launcher == null, "Window test skipped: " + reason);
        var shot = Path.Combine(folder, "explosions.png");

        // The data folder lies in the temporary one, so the run does not touch a player's save.
        var result = DesktopProgram.Run(new[] { "--scene", "explosions", "--frames", "150", "--mute", "--screenshot", shot, "--data-dir", Path.Combine(folder, "data") }, launcher);

        Assert.True(result.ExitCode == 0, "Exit " + result.ExitCode + ":\n" + result.Output);
        // Checked apart from the exit code, because a missing shader has a fallback and need not
        // stop the program.
        Assert.DoesNotContain("did not compile", result.Output);
        // The image lives in native memory that the garbage collector does not free, hence the
        // finally below.
        var image = Raylib.LoadImage(shot);
        try
        {
            // Burning fireballs over the road: warm orange pixels, strong red over weak blue.
            int warm = 0;
            // Every second pixel both ways is a quarter of the image, so 200 hits stand for
            // roughly 800 burning pixels.
            for (int y = 0; y < image.Height; y += 2)
                for (int x = 0; x < image.Width; x += 2)
                {
                    var c = Raylib.GetImageColor(image, x, y);
                    // A colour like (230, 140, 60) counts; white does not, as its green and blue
                    // are too strong.
                    if (c.R > 200 && c.G is > 90 and < 200 && c.B < 110) warm++;
                }
            Assert.True(warm > 200, "Too few burning pixels: " + warm);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
