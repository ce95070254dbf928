namespace FourLanes.Game.Templates.Looks;

/// <summary>Grey smoke puffs, rising and thinning: a damaged car's and a wreck's smoke, a missile's trail.</summary>
public static class SmokeLook
{
    public static Mesh Mesh() => LookParts.Mesh("smoke.puffs", b =>
    {
        var random = new Random(77);
        for (int i = 0; i < 7; i++)
        {
            float t = i / 6f;
            var at = new Vector3((float)(random.NextDouble() - 0.5) * 0.5f, t * 1.8f, -t * 0.9f);
            float r = 0.3f + t * 0.35f;
            var c = Palette.Mix(Palette.Smoke, Palette.SmokeLight, t);
            b.Ellipsoid(at, new Vector3(r, r * 0.85f, r), c with { A = (byte)(170 - 100 * t) }, 8, 5);
        }
        return b;
    });

    /// <summary>A trail of shrinking puffs behind a missile, along -z.</summary>
    public static Mesh Trail() => LookParts.Mesh("smoke.trail", b =>
    {
        for (int i = 0; i < 6; i++)
        {
            float t = i / 5f;
            float r = 0.18f + t * 0.3f;
            b.Ellipsoid(new Vector3(0, 0, -0.4f - t * 2.6f), new Vector3(r, r, r * 1.3f), Palette.SmokeLight with { A = (byte)(150 - 110 * t) }, 7, 4);
        }
        return b;
    });
}
