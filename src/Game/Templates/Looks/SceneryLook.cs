/*
 * Adds the geometry beside and above one road segment to a mesh builder. Foliage, Buildings and
 * Lamps take the variant and return the builder they were given, so calls can be chained;
 * LampPoles takes a pole position instead and knows nothing of the variant. Foliage and Buildings
 * draw positions from a seeded Random and pass them to small shape methods that build upwards from
 * a ground point. The order of the draws is part of the result: an extra draw moves whatever is
 * placed after it.
 */
namespace FourLanes.Game.Templates.Looks;

/// <summary>
/// Verge scenery of a road segment, placed from a fixed seed per variant so every copy of a
/// segment looks the same: trees and bushes, lamp posts, signs, houses and the overpass.
/// Everything stands outside the guard rails (|x| > 7.5) except the overpass deck.
/// </summary>
public static class SceneryLook
{
    const float Length = RoadLook.SegmentLength;
    /// <summary>
    /// Gap along z between lamps on one side. LampPoles and Lamps both step by it, which keeps
    /// posts and lit panels paired.
    /// </summary>
    const float LampSpacing = 15f;

    public static MeshBuilder Foliage(MeshBuilder b, RoadVariant variant)
    {
        // The enum's number goes into the seed, so renumbering RoadVariant would rearrange the
        // trees and bushes.
        var random = new Random(100 + (int)variant);
        int trees = variant == RoadVariant.Country ? 14 : 6;
        for (int i = 0; i < trees; i++)
        {
            int side = i % 2 == 0 ? -1 : 1;
            float x = side * (9.5f + (float)random.NextDouble() * 14f);
            // One tree per slot of Length / trees, jittered inside its slot so trees spread along
            // the segment: with 6 trees, tree 2 lands between 2/6 and 3/6 of the length.
            float z = (i + (float)random.NextDouble()) * Length / trees;
            float size = 0.8f + (float)random.NextDouble() * 0.7f;
            // About one in three is a pine. A leafy tree draws once more for its shade, so the two
            // branches use up different numbers of draws.
            if (random.Next(3) == 0) Pine(b, new Vector3(x, 0, z), size);
            else Tree(b, new Vector3(x, 0, z), size, random.Next(3));
        }
        for (int i = 0; i < 10; i++)
        {
            int side = i % 2 == 0 ? -1 : 1;
            float x = side * (8.2f + (float)random.NextDouble() * 3f);
            float z = (float)random.NextDouble() * Length;
            float r = 0.4f + (float)random.NextDouble() * 0.4f;
            // The centre is only half a vertical radius up, so the bush is sunk into the ground
            // and shows no gap beneath it.
            b.Ellipsoid(new Vector3(x, r * 0.5f, z), new Vector3(r * 1.3f, r, r * 1.3f), i % 3 == 0 ? Palette.LeafLight : Palette.LeafDark, 7, 4);
        }
        return b;
    }

    static void Tree(MeshBuilder b, Vector3 at, float size, int shade)
    {
        var leaf = shade switch { 0 => Palette.Leaf, 1 => Palette.LeafLight, _ => Palette.LeafDark };
        // At size 1 the trunk runs from 0 to 2.2 and the lower crown starts at 1.5, so the trunk's
        // end is hidden in the leaves.
        b.Cylinder(at + new Vector3(0, 1.1f * size, 0), 0.2f * size, 2.2f * size, Vector3.UnitY, Palette.Trunk, 6, 0.14f * size);
        b.Ellipsoid(at + new Vector3(0, 2.8f * size, 0), new Vector3(1.5f, 1.3f, 1.5f) * size, leaf, 8, 5);
        b.Ellipsoid(at + new Vector3(0.6f * size, 3.5f * size, 0.3f * size), new Vector3(1.0f, 0.9f, 1.0f) * size, Palette.Shade(leaf, 1.12f), 7, 4);
    }

    static void Pine(MeshBuilder b, Vector3 at, float size)
    {
        b.Cylinder(at + new Vector3(0, 0.6f * size, 0), 0.18f * size, 1.2f * size, Vector3.UnitY, Palette.Trunk, 6);
        // Three cones (top radius 0) with centres 1.1 apart but 1.8 tall, so they overlap by 0.7
        // at size 1; radii shrink 1.5, 1.15, 0.8 and the colour factor rises with height.
        for (int k = 0; k < 3; k++)
            b.Cylinder(at + new Vector3(0, (1.6f + k * 1.1f) * size, 0), (1.5f - k * 0.35f) * size, 1.8f * size, Vector3.UnitY,
                Palette.Shade(Palette.Pine, 1 + k * 0.1f), 7, 0f);
    }

    public static MeshBuilder Buildings(MeshBuilder b, RoadVariant variant)
    {
        var random = new Random(200 + (int)variant);
        if (variant == RoadVariant.Town)
        {
            // House centres fall at z 4, 11, 18 and 25 on alternating sides, so neighbours on one
            // side are 14 apart. House goes on drawing from the same Random, so a change to its
            // draws also alters the houses after it.
            for (int i = 0; i < 4; i++)
            {
                int side = i % 2 == 0 ? -1 : 1;
                House(b, new Vector3(side * (15f + (float)random.NextDouble() * 4f), 0, 4f + i * 7f), random);
            }
            Sign(b, new Vector3(9.2f, 0, 8f), Palette.SignGreen);
        }
        if (variant == RoadVariant.Overpass) Overpass(b, 15f);
        if (variant == RoadVariant.Country) Sign(b, new Vector3(-9.2f, 0, 20f), Palette.SignBlue);
        return b;
    }

    static void House(MeshBuilder b, Vector3 at, Random random)
    {
        var wall = Palette.Walls[random.Next(Palette.Walls.Length)];
        // The height is either 3.2 or 6.0, for one or two storeys.
        float w = 5f + (float)random.NextDouble() * 3f, d = 5f, h = 3.2f + random.Next(2) * 2.8f;
        b.Box(at + new Vector3(0, h * 0.5f, 0), new Vector3(w, h, d), wall, 0.08f);
        // The outline is in (z, y) and is extruded along x, so the ridge runs across the road's
        // direction; the eaves overhang the walls by 0.4 in z and 0.2 in x.
        Span<Vector2> gable = stackalloc Vector2[] { new(-d * 0.5f - 0.4f, 0), new(d * 0.5f + 0.4f, 0), new(0, 1.8f) };
        b.Extrude(at + new Vector3(0, h, 0), gable, w + 0.4f, Palette.Roof, 0.05f);
        // Truncation gives 1 floor for 3.2 / 2.8 and 2 floors for 6.0 / 2.8.
        int floors = (int)(h / 2.8f);
        for (int f = 0; f < floors; f++)
            for (int k = 0; k < 3; k++)
            {
                // Windows go through the house so both long walls, the one facing the road included, show them.
                float z = (k - 1) * d * 0.32f, y = 1.6f + f * 2.8f;
                // The middle of the ground floor is left free for the door box added below.
                if (f == 0 && k == 1) continue;
                b.Box(at + new Vector3(0, y, z), new Vector3(w + 0.06f, 1.1f, 0.9f), Palette.Window);
            }
        b.Box(at + new Vector3(0, 1.0f, 0), new Vector3(w + 0.08f, 2.0f, 1.0f), Palette.Trunk);
    }

    static void Sign(MeshBuilder b, Vector3 at, Color32 board)
    {
        for (int k = -1; k <= 1; k += 2)
            b.Box(at + new Vector3(k * 1.4f, 1.5f, 0), new Vector3(0.15f, 3f, 0.15f), Palette.RailPost);
        b.Box(at + new Vector3(0, 3.6f, 0), new Vector3(4f, 1.6f, 0.12f), board, 0.05f);
        // Faces are stacked towards -z in steps of about 0.01 (board -0.06, white -0.08, inner
        // board -0.09, stripes -0.10) so none are coplanar and flicker. The white shows as a 0.1
        // border, and the lettering side faces -z.
        b.Box(at + new Vector3(0, 3.6f, -0.07f), new Vector3(3.6f, 1.25f, 0.02f), Palette.OffWhite);
        b.Box(at + new Vector3(0, 3.6f, -0.08f), new Vector3(3.4f, 1.05f, 0.02f), board);
        for (int r = 0; r < 2; r++)
            b.Box(at + new Vector3(-0.3f + r * 0.4f, 3.85f - r * 0.45f, -0.095f), new Vector3(2.2f - r * 0.8f, 0.18f, 0.01f), Palette.OffWhite);
    }

    static void Overpass(MeshBuilder b, float z)
    {
        // Clearance is the deck's underside. The edge beams hang 0.5 below it, so the free height
        // over the lanes is 6.0.
        const float clearance = 6.5f, deck = 1.1f, span = 44f, width = 8f;
        b.Box(new Vector3(0, clearance + deck * 0.5f, z), new Vector3(span, deck, width), Palette.Concrete, 0.1f);
        b.Box(new Vector3(0, clearance + deck + 0.02f, z), new Vector3(span, 0.04f, width - 1.6f), Palette.Asphalt);
        // One loop variable serves two axes: it picks the deck edge in z for parapet and beam,
        // then the side of the road in x for piers and embankment.
        for (int side = -1; side <= 1; side += 2)
        {
            b.Box(new Vector3(0, clearance + deck + 0.5f, z + side * (width * 0.5f - 0.2f)), new Vector3(span, 1.0f, 0.4f), Palette.ConcreteDark, 0.06f);
            b.Box(new Vector3(0, clearance - 0.25f, z + side * (width * 0.5f - 0.6f)), new Vector3(span, 0.5f, 0.8f), Palette.ConcreteDark, 0.05f);
            for (int p = 0; p < 2; p++)
            {
                // Piers stand at 9.2 and 20.2 from the centre line, both under the deck, whose
                // half span is 22.
                float x = side * (9.2f + p * 11f);
                b.Box(new Vector3(x, clearance * 0.5f, z), new Vector3(1.4f, clearance, 1.4f), Palette.Concrete, 0.12f);
                b.Box(new Vector3(x, clearance - 0.3f, z), new Vector3(2.2f, 0.6f, width - 1.0f), Palette.ConcreteDark, 0.08f);
            }
            // Embankments where the bridge lands.
            b.Frustum(new Vector3(side * 26f, clearance * 0.5f + 0.5f, z), new Vector3(8f, clearance + 1.1f, width + 4f), new Vector2(0.3f, 0.8f), Palette.Grass,
                new Vector2(side * 2.6f, 0));
        }
    }

    /// <summary>Lamp poles with arms over the road, on both sides, every 15 units.</summary>
    public static void LampPoles(MeshBuilder b, float x)
    {
        // The negative side starts at z 0 and the positive side at 7.5, so lamps alternate across
        // the road. The end is exclusive, so no post stands at z = Length, where a following
        // segment would begin.
        for (int side = -1; side <= 1; side += 2)
            for (float z = side < 0 ? 0 : LampSpacing * 0.5f; z < Length; z += LampSpacing)
            {
                b.Cylinder(new Vector3(side * x, 3.5f, z), 0.1f, 7f, Vector3.UnitY, Palette.RailPost, 6, 0.07f);
                b.Box(new Vector3(side * (x - 1.1f), 6.95f, z), new Vector3(2.3f, 0.1f, 0.1f), Palette.RailPost);
                b.Box(new Vector3(side * (x - 2.2f), 6.85f, z), new Vector3(0.6f, 0.14f, 0.3f), Palette.Charcoal, 0.03f);
            }
    }

    public static MeshBuilder Lamps(MeshBuilder b, RoadVariant variant)
    {
        if (variant == RoadVariant.Country) return b;
        // Comes to 7.55. The panels fit under the lamp heads only if LampPoles is called with this
        // same x, since both methods place the head at x - 2.2 and use the same z loop.
        float x = 5f + 1.4f + 0.55f + 0.6f;
        for (int side = -1; side <= 1; side += 2)
            for (float z = side < 0 ? 0 : LampSpacing * 0.5f; z < Length; z += LampSpacing)
                b.Box(new Vector3(side * (x - 2.2f), 6.76f, z), new Vector3(0.5f, 0.05f, 0.24f), Palette.LampLight);
        return b;
    }
}
