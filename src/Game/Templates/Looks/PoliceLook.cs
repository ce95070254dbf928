namespace FourLanes.Game.Templates.Looks;

/// <summary>
/// The police car: a black saloon with white doors lettered "POLICE", a white roof and a red and
/// blue light bar on it. Children: "Body", "Cabin", "LightBar" (swap its mesh between
/// <see cref="LightBarMesh"/>(true) and (false) to flash), "Axle_0" (front), "Axle_1" (rear),
/// "Shadow", "Collider". Six draws.
/// </summary>
public static class PoliceLook
{
    public static SceneObject Build(Transform parent)
    {
        var s = CarShapes.Of(CarModel.Sedan);
        LookParts.Renderer(parent, LookNames.Body, BodyMesh(s), ArtMaterials.Vehicle);
        LookParts.Renderer(parent, LookNames.Cabin, CarLook.CabinMesh(s), ArtMaterials.Glass);
        float roof = s.Height;
        LookParts.Renderer(parent, LookNames.LightBar, LightBarMesh(true), ArtMaterials.Lights, new Vector3(0, roof + 0.02f, -0.55f));
        AxleLook.Build(parent, 0, s.FrontAxle, RimStyle.StockSteel, s.WheelRadius, s.WheelWidth, s.Track);
        AxleLook.Build(parent, 1, s.RearAxle, RimStyle.StockSteel, s.WheelRadius, s.WheelWidth, s.Track);
        LookParts.Shadow(parent, s.Width + 0.5f, s.Length + 0.6f);
        LookParts.Empty(parent, LookNames.Collider, new Vector3(0, (s.Floor + s.Height) * 0.5f, 0));
        return parent.SceneObject;
    }

    static Mesh BodyMesh(CarShape s) => LookParts.Mesh("police.body", b =>
    {
        // A black saloon with white doors and roof: reads as police at a glance, even from behind.
        b.Add(CarLook.BodyMesh(s), Matrix4x4.Identity, Palette.PoliceBlack);
        float hw = s.Width * 0.5f;
        for (int side = -1; side <= 1; side += 2)
        {
            b.Box(new Vector3(side * (hw * 0.975f), DoorBottom + DoorHeight * 0.5f, DoorCentre), new Vector3(0.05f, DoorHeight, DoorLength), Palette.PoliceBody, 0.01f);
            Lettering(b, side, hw * 0.975f + 0.03f);
        }
        b.Box(new Vector3(0, s.Height + 0.005f, -0.6f), new Vector3(s.CabinWidth * s.CabinTaper * 0.9f, 0.02f, 1.1f), Palette.PoliceBody, 0.01f);
        b.Box(new Vector3(0, s.Floor + 0.22f, s.Length * 0.5f + 0.12f), new Vector3(1.3f, 0.26f, 0.06f), Palette.Black, 0.02f);
        b.Box(new Vector3(0, s.Height + 0.01f, -0.55f), new Vector3(1.3f, 0.06f, 0.36f), Palette.Charcoal, 0.02f);
        return b;
    });

    const float DoorBottom = 0.36f, DoorHeight = 0.5f, DoorCentre = -0.05f, DoorLength = 1.95f;
    const float Pixel = 0.062f;
    const string Word = "POLICE";

    // 3 × 5 glyphs, rows from the top; a set bit is a dark square.
    static readonly Dictionary<char, int[]> glyphs = new()
    {
        ['P'] = new[] { 0b111, 0b101, 0b111, 0b100, 0b100 },
        ['O'] = new[] { 0b111, 0b101, 0b101, 0b101, 0b111 },
        ['L'] = new[] { 0b100, 0b100, 0b100, 0b100, 0b111 },
        ['I'] = new[] { 0b111, 0b010, 0b010, 0b010, 0b111 },
        ['C'] = new[] { 0b111, 0b100, 0b100, 0b100, 0b111 },
        ['E'] = new[] { 0b111, 0b100, 0b111, 0b100, 0b111 },
    };

    /// <summary>"POLICE" across the door on one side, reading from the tail on the right and from the nose on the left.</summary>
    static void Lettering(MeshBuilder b, int side, float x)
    {
        int columns = Word.Length * 4 - 1;
        float top = DoorBottom + DoorHeight * 0.5f + 2f * Pixel;
        for (int letter = 0; letter < Word.Length; letter++)
        {
            var rows = glyphs[Word[letter]];
            for (int row = 0; row < 5; row++)
                for (int col = 0; col < 3; col++)
                {
                    if ((rows[row] >> (2 - col) & 1) == 0) continue;
                    // Column along the reading direction, centred on the door.
                    float along = (letter * 4 + col - (columns - 1) * 0.5f) * Pixel;
                    float z = DoorCentre + side * along;
                    b.Box(new Vector3(side * x, top - row * Pixel, z), new Vector3(0.012f, Pixel * 0.92f, Pixel * 0.92f), Palette.PoliceBlack);
                }
        }
    }

    /// <summary>The light bar with the red side lit (<paramref name="redLit"/>) or the blue side.</summary>
    public static Mesh LightBarMesh(bool redLit) => LookParts.Mesh("police.lightbar." + redLit, b =>
    {
        var red = redLit ? Palette.PoliceRed : Palette.Shade(Palette.PoliceRed, 0.35f);
        var blue = redLit ? Palette.Shade(Palette.PoliceBlue, 0.35f) : Palette.PoliceBlue;
        b.Box(new Vector3(-0.33f, 0.1f, 0), new Vector3(0.6f, 0.16f, 0.3f), red, 0.05f);
        b.Box(new Vector3(0.33f, 0.1f, 0), new Vector3(0.6f, 0.16f, 0.3f), blue, 0.05f);
        b.Box(new Vector3(0, 0.1f, 0), new Vector3(0.08f, 0.14f, 0.28f), Palette.OffWhite, 0.02f);
        return b;
    });
}
