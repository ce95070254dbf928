namespace FourLanes.Game.Templates.Looks;

/// <summary>
/// A road segment 30 long, from z = 0 to z = 30 in its own frame (chain segments every 30),
/// with four 2.5-wide lanes centred at x = 2.5 × lane − 3.75: asphalt, dashed lane lines, a
/// double yellow centre line between the oncoming lanes 0–1 and lanes 2–3, solid edge lines,
/// shoulders, curbs, guard rails and a grass verge with the variant's scenery. Surfaces are cut
/// every 2.5 along z so the world bend stays smooth. Children: "Road", "Markings", "Rails",
/// "Foliage", "Buildings", "Lights" — at most six draws.
/// </summary>
public static class RoadLook
{
    public const float SegmentLength = 30f;
    public const float LaneWidth = 2.5f;
    const float HalfRoad = 5f, Shoulder = 1.85f, VergeWidth = 26f;
    const int Cuts = 12;

    public static float LaneCentre(int lane) => LaneWidth * lane - 3.75f;

    public static SceneObject Build(Transform parent, RoadVariant variant)
    {
        LookParts.Renderer(parent, "Road", LookParts.Mesh("road.surface", Surface), ArtMaterials.Asphalt);
        LookParts.Renderer(parent, "Markings", LookParts.Mesh("road.markings", Markings), ArtMaterials.LanePaint);
        LookParts.Renderer(parent, "Rails", LookParts.Mesh("road.rails." + variant, b => Rails(b, variant)), ArtMaterials.Chrome);
        LookParts.Renderer(parent, "Foliage", LookParts.Mesh("road.foliage." + variant, b => SceneryLook.Foliage(b, variant)), ArtMaterials.Foliage);
        var buildings = LookParts.Mesh("road.buildings." + variant, b => SceneryLook.Buildings(b, variant));
        if (buildings.TriangleCount > 0) LookParts.Renderer(parent, "Buildings", buildings, ArtMaterials.Concrete);
        var lights = LookParts.Mesh("road.lights." + variant, b => SceneryLook.Lamps(b, variant));
        if (lights.TriangleCount > 0) LookParts.Renderer(parent, LookNames.Lights, lights, ArtMaterials.Lights);
        return parent.SceneObject;
    }

    static MeshBuilder Surface(MeshBuilder b)
    {
        const float mid = SegmentLength * 0.5f;
        b.Strip(new Vector3(0, 0, mid), HalfRoad * 2, SegmentLength, Palette.Asphalt, Cuts);
        for (int side = -1; side <= 1; side += 2)
        {
            b.Strip(new Vector3(side * (HalfRoad + Shoulder * 0.5f), -0.01f, mid), Shoulder, SegmentLength, Palette.Shoulder, Cuts);
            // Curb: a low bevelled kerb in short pieces, alternating red and white.
            for (int i = 0; i < Cuts; i++)
                b.Box(new Vector3(side * (HalfRoad + Shoulder + 0.15f), 0.06f, (i + 0.5f) * 2.5f), new Vector3(0.3f, 0.14f, 2.5f),
                    i % 2 == 0 ? Palette.Curb : Palette.CurbRed, 0.04f);
            b.Strip(new Vector3(side * (HalfRoad + Shoulder + 0.3f + VergeWidth * 0.5f), -0.02f, mid), VergeWidth, SegmentLength, Palette.Grass, Cuts);
            b.Strip(new Vector3(side * (HalfRoad + Shoulder + 1.2f), -0.015f, mid), 1.8f, SegmentLength, Palette.GrassDark, Cuts);
        }
        return b;
    }

    static MeshBuilder Markings(MeshBuilder b)
    {
        const float mid = SegmentLength * 0.5f, y = 0.012f;
        for (int side = -1; side <= 1; side += 2)
        {
            b.Strip(new Vector3(side * (HalfRoad - 0.2f), y, mid), 0.16f, SegmentLength, Palette.LaneWhite, Cuts);
            // Dashes: 3 on, 4.5 off, four to a segment so segments join seamlessly.
            for (int d = 0; d < 4; d++)
                b.Strip(new Vector3(side * LaneWidth, y, 1.5f + d * 7.5f + 0.75f), 0.14f, 3f, Palette.LaneWhite, 2);
        }
        for (int side = -1; side <= 1; side += 2)
            b.Strip(new Vector3(side * 0.14f, y, mid), 0.12f, SegmentLength, Palette.LaneYellow, Cuts);
        return b;
    }

    static MeshBuilder Rails(MeshBuilder b, RoadVariant variant)
    {
        float x = HalfRoad + Shoulder + 0.55f;
        for (int side = -1; side <= 1; side += 2)
        {
            for (int i = 0; i < Cuts; i++)
            {
                float z = i * 2.5f;
                b.Box(new Vector3(side * (x + 0.05f), 0.4f, z + 0.2f), new Vector3(0.1f, 0.8f, 0.12f), Palette.RailPost);
                b.Box(new Vector3(side * x, 0.62f, z + 1.25f), new Vector3(0.06f, 0.3f, 2.5f), Palette.RailMetal);
                b.Box(new Vector3(side * (x - 0.03f), 0.62f, z + 1.25f), new Vector3(0.04f, 0.08f, 2.5f), Palette.LightGrey);
            }
        }
        if (variant != RoadVariant.Country) SceneryLook.LampPoles(b, x + 0.6f);
        return b;
    }
}
