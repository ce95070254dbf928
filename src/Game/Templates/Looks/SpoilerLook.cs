/*
 * Builds the add-on meshes for a car's nose and tail, sized from its CarShape so that one set of
 * code fits different bodies. Both methods work in the car's own frame, nose along +z, and key the
 * mesh by model and index because its geometry depends on both. Neither method has a case for
 * index 0, so callers must handle the bare car themselves.
 */
namespace FourLanes.Game.Templates.Looks;

/// <summary>The front lips and rear wings a car can be fitted with; index 0 is the bare car and has no mesh.</summary>
public static class SpoilerLook
{
    /// <summary>1: a splitter lip; 2: a splitter with canards.</summary>
    public static Mesh FrontMesh(CarShape s, int index) => LookParts.Mesh($"spoiler.front.{s.Model}.{index}", b =>
    {
        // The lip is 0.26 deep, so this centre leaves it 0.01 inside the nose and 0.25 ahead of
        // it.
        float z = s.Length * 0.5f + 0.12f;
        b.Box(new Vector3(0, s.Floor - 0.04f, z), new Vector3(s.Width * 0.96f, 0.05f, 0.26f), Palette.Trim, 0.02f);
        if (index >= 2)
            for (int side = -1; side <= 1; side += 2)
                b.Wedge(new Vector3(side * (s.Width * 0.5f - 0.1f), s.Floor + 0.18f, z - 0.05f), new Vector3(0.06f, 0.1f, 0.3f), Palette.White,
                    Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI));
        return b;
    });

    /// <summary>1: a duck-tail lip; 2: a wing on two stands; 3: a tall racing wing with end plates.</summary>
    public static Mesh RearMesh(CarShape s, int index) => LookParts.Mesh($"spoiler.rear.{s.Model}.{index}", b =>
    {
        // Finds the height to mount on: the highest upper-outline point in the rear fifth of the
        // car. With Length 4, points behind -1.2 count. Without such a point the height stays 0.
        float deckY = 0f, deckZ = -s.Length * 0.5f;
        foreach (var p in s.Upper)
            if (p.X < -s.Length * 0.3f) deckY = MathF.Max(deckY, p.Y);
        float z = deckZ + 0.3f;
        switch (index)
        {
            case 1:
                b.Wedge(new Vector3(0, deckY + 0.05f, z - 0.05f), new Vector3(s.Width * 0.9f, 0.1f, 0.35f), Palette.White,
                    Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI));
                break;
            case 2:
                for (int side = -1; side <= 1; side += 2)
                    b.Box(new Vector3(side * 0.55f, deckY + 0.15f, z), new Vector3(0.06f, 0.3f, 0.12f), Palette.Trim);
                b.Box(new Vector3(0, deckY + 0.32f, z - 0.05f), new Vector3(s.Width * 0.9f, 0.05f, 0.38f), Palette.White, 0.02f);
                break;
            // The end plates reach beyond the body sides, and the wing is 0.04 wider than the car
            // so that its ends sit inside them.
            default:
                for (int side = -1; side <= 1; side += 2)
                {
                    b.Box(new Vector3(side * 0.45f, deckY + 0.25f, z), new Vector3(0.06f, 0.5f, 0.14f), Palette.Trim);
                    b.Box(new Vector3(side * (s.Width * 0.5f + 0.02f), deckY + 0.52f, z - 0.08f), new Vector3(0.04f, 0.22f, 0.5f), Palette.Trim, 0.01f);
                }
                b.Box(new Vector3(0, deckY + 0.52f, z - 0.08f), new Vector3(s.Width + 0.04f, 0.05f, 0.46f), Palette.White, 0.02f,
                    Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.12f));
                break;
        }
        return b;
    });
}
