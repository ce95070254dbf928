/*
 * Holds the fixed measurements of each car body and turns a body's side profile into the polygon
 * that CarLook.BodyMesh extrudes. Of looks a shape up by model, and CarLook derives meshes, wheel
 * positions and collider size from that one record, so a changed number moves those parts
 * together. BodyOutline works on the shape it is given, without the table, and adds the underside
 * and wheel arches that Upper leaves out. The table is built once, when the class is initialised,
 * and the methods here only read it.
 */
namespace FourLanes.Game.Templates.Looks;

/// <summary>The body measurements of every <see cref="CarModel"/>.</summary>
public static class CarShapes
{
    /// <summary>
    /// An entry's position is its key: Of indexes this array with the enum's number, so entries
    /// must stand in CarModel's order, from Coupe at 0 to GrandTourer at 9. Nothing compares Model
    /// with the index, so a swapped or inserted entry would hand out another body's measurements
    /// without an error.
    /// </summary>
    static readonly CarShape[] shapes =
    {
        new()
        {
            // Model also goes into CarLook's mesh names, such as car.body.Coupe, so it must be
            // unique. In the profiles, X is the distance forward and Y the height. Upper must run
            // from nose to tail, because BodyOutline joins the sill to its two ends, and Cabin
            // must begin with its front base point, from which CarLook places the mirrors and the
            // foot of the pillars. Height comes from Cabin's highest point: 1.28 + 0.05 = 1.33
            // here.
            Model = CarModel.Coupe, Length = 4.3f, Width = 2.0f,
            Upper = new Vector2[] { new(2.12f, 0.32f), new(2.2f, 0.48f), new(2.16f, 0.66f), new(1.9f, 0.8f), new(1.0f, 0.88f), new(0.45f, 0.9f), new(-1.55f, 0.95f), new(-2.05f, 0.93f), new(-2.18f, 0.8f), new(-2.2f, 0.5f), new(-2.12f, 0.32f) },
            Cabin = new Vector2[] { new(0.62f, 0.84f), new(-0.3f, 1.27f), new(-1.0f, 1.28f), new(-1.75f, 0.93f), new(-1.75f, 0.84f) },
            CabinWidth = 1.74f, FrontAxle = 1.35f, RearAxle = -1.3f, WheelRadius = 0.35f,
            Headlight = new(2.0f, 0.68f), Taillight = new(-2.17f, 0.82f),
        },
        new()
        {
            Model = CarModel.Muscle, Length = 4.6f, Width = 2.06f,
            Upper = new Vector2[] { new(2.28f, 0.34f), new(2.33f, 0.56f), new(2.32f, 0.78f), new(2.2f, 0.9f), new(0.6f, 0.95f), new(0.35f, 0.95f), new(-1.5f, 0.98f), new(-2.25f, 0.97f), new(-2.32f, 0.76f), new(-2.3f, 0.34f) },
            Cabin = new Vector2[] { new(0.42f, 0.9f), new(-0.35f, 1.35f), new(-1.15f, 1.36f), new(-1.75f, 0.98f), new(-1.75f, 0.9f) },
            CabinWidth = 1.78f, FrontAxle = 1.5f, RearAxle = -1.45f, WheelRadius = 0.38f, WheelWidth = 0.34f,
            Headlight = new(2.33f, 0.7f), Taillight = new(-2.31f, 0.84f),
        },
        new()
        {
            Model = CarModel.Hatch, Length = 3.9f, Width = 1.92f,
            Upper = new Vector2[] { new(1.92f, 0.32f), new(2.0f, 0.5f), new(1.98f, 0.64f), new(1.85f, 0.76f), new(1.1f, 0.86f), new(0.75f, 0.92f), new(-1.85f, 1.0f), new(-1.98f, 0.8f), new(-1.95f, 0.32f) },
            Cabin = new Vector2[] { new(0.82f, 0.9f), new(0.05f, 1.46f), new(-1.45f, 1.48f), new(-1.9f, 1.02f), new(-1.9f, 0.9f) },
            CabinWidth = 1.7f, CabinTaper = 0.84f, FrontAxle = 1.25f, RearAxle = -1.2f, WheelRadius = 0.34f,
            Headlight = new(1.92f, 0.7f), Taillight = new(-1.95f, 0.9f),
        },
        new()
        {
            Model = CarModel.Super, Length = 4.5f, Width = 2.08f, Floor = 0.28f,
            Upper = new Vector2[] { new(2.22f, 0.28f), new(2.32f, 0.42f), new(2.15f, 0.62f), new(1.75f, 0.84f), new(1.15f, 0.86f), new(0.7f, 0.8f), new(0.4f, 0.82f), new(-1.4f, 0.9f), new(-2.2f, 0.92f), new(-2.28f, 0.7f), new(-2.25f, 0.28f) },
            Cabin = new Vector2[] { new(0.58f, 0.78f), new(-0.35f, 1.12f), new(-1.0f, 1.13f), new(-1.7f, 0.88f), new(-1.7f, 0.78f) },
            CabinWidth = 1.66f, CabinTaper = 0.76f, FrontAxle = 1.45f, RearAxle = -1.4f, WheelRadius = 0.37f, WheelWidth = 0.36f,
            Headlight = new(2.12f, 0.56f), Taillight = new(-2.27f, 0.8f),
        },
        new()
        {
            Model = CarModel.Sedan, Length = 4.6f, Width = 2.0f,
            Upper = new Vector2[] { new(2.28f, 0.34f), new(2.33f, 0.5f), new(2.32f, 0.66f), new(2.15f, 0.8f), new(0.9f, 0.9f), new(0.7f, 0.94f), new(-1.55f, 0.98f), new(-2.25f, 0.96f), new(-2.32f, 0.74f), new(-2.28f, 0.34f) },
            Cabin = new Vector2[] { new(0.75f, 0.92f), new(0.0f, 1.42f), new(-1.2f, 1.43f), new(-1.85f, 1.0f), new(-1.85f, 0.92f) },
            CabinWidth = 1.74f, CabinTaper = 0.82f, FrontAxle = 1.45f, RearAxle = -1.45f, WheelRadius = 0.35f,
            Headlight = new(2.3f, 0.68f), Taillight = new(-2.3f, 0.84f),
        },
        new()
        {
            Model = CarModel.Limo, Length = 6.0f, Width = 2.0f,
            Upper = new Vector2[] { new(2.95f, 0.34f), new(3.02f, 0.52f), new(3.0f, 0.68f), new(2.8f, 0.8f), new(1.6f, 0.9f), new(1.3f, 0.92f), new(-2.5f, 0.96f), new(-2.95f, 0.94f), new(-3.02f, 0.76f), new(-2.98f, 0.34f) },
            Cabin = new Vector2[] { new(1.25f, 0.9f), new(0.55f, 1.36f), new(-2.2f, 1.38f), new(-2.65f, 0.98f), new(-2.65f, 0.9f) },
            CabinWidth = 1.74f, CabinTaper = 0.86f, FrontAxle = 2.1f, RearAxle = -2.05f, WheelRadius = 0.35f,
            Headlight = new(2.98f, 0.68f), Taillight = new(-3.0f, 0.84f),
        },
        new()
        {
            Model = CarModel.OffRoader, Length = 4.5f, Width = 2.1f, Floor = 0.55f,
            Upper = new Vector2[] { new(2.2f, 0.55f), new(2.26f, 0.75f), new(2.25f, 1.02f), new(2.1f, 1.12f), new(0.9f, 1.18f), new(0.7f, 1.2f), new(-2.15f, 1.22f), new(-2.25f, 1.15f), new(-2.27f, 0.55f) },
            Cabin = new Vector2[] { new(0.65f, 1.18f), new(0.25f, 1.72f), new(-1.98f, 1.74f), new(-2.08f, 1.66f), new(-2.08f, 1.18f) },
            CabinWidth = 1.86f, CabinTaper = 0.94f, FrontAxle = 1.42f, RearAxle = -1.4f, WheelRadius = 0.48f, WheelWidth = 0.42f,
            Headlight = new(2.25f, 0.95f), Taillight = new(-2.26f, 1.05f),
        },
        new()
        {
            Model = CarModel.HotRod, Length = 4.2f, Width = 1.9f, Floor = 0.3f,
            Upper = new Vector2[] { new(2.05f, 0.3f), new(2.1f, 0.5f), new(2.05f, 0.7f), new(1.5f, 0.76f), new(0.2f, 0.82f), new(-0.1f, 0.84f), new(-1.8f, 0.9f), new(-2.05f, 0.86f), new(-2.1f, 0.3f) },
            Cabin = new Vector2[] { new(-0.15f, 0.84f), new(-0.45f, 1.2f), new(-1.4f, 1.22f), new(-1.75f, 0.9f), new(-1.75f, 0.84f) },
            CabinWidth = 1.6f, CabinTaper = 0.9f, FrontAxle = 1.4f, RearAxle = -1.3f, WheelRadius = 0.42f, WheelWidth = 0.4f, FrontWheelScale = 0.76f,
            Headlight = new(2.06f, 0.64f), Taillight = new(-2.08f, 0.78f),
        },
        new()
        {
            Model = CarModel.Wedge, Length = 4.4f, Width = 2.1f, Floor = 0.26f,
            Upper = new Vector2[] { new(2.25f, 0.26f), new(2.32f, 0.34f), new(2.2f, 0.42f), new(1.2f, 0.6f), new(0.4f, 0.72f), new(-1.6f, 0.86f), new(-2.15f, 0.9f), new(-2.22f, 0.7f), new(-2.2f, 0.26f) },
            Cabin = new Vector2[] { new(0.55f, 0.68f), new(-0.15f, 0.98f), new(-1.05f, 1.0f), new(-1.6f, 0.84f), new(-1.6f, 0.68f) },
            CabinWidth = 1.6f, CabinTaper = 0.7f, FrontAxle = 1.4f, RearAxle = -1.38f, WheelRadius = 0.36f, WheelWidth = 0.38f,
            Headlight = new(2.16f, 0.4f), Taillight = new(-2.21f, 0.8f),
        },
        new()
        {
            Model = CarModel.GrandTourer, Length = 4.7f, Width = 2.0f,
            Upper = new Vector2[] { new(2.32f, 0.33f), new(2.38f, 0.5f), new(2.34f, 0.64f), new(2.1f, 0.76f), new(0.2f, 0.86f), new(-0.1f, 0.88f), new(-1.9f, 0.9f), new(-2.3f, 0.86f), new(-2.36f, 0.66f), new(-2.33f, 0.33f) },
            Cabin = new Vector2[] { new(-0.1f, 0.86f), new(-0.75f, 1.24f), new(-1.3f, 1.25f), new(-2.15f, 0.9f), new(-2.15f, 0.86f) },
            CabinWidth = 1.66f, CabinTaper = 0.78f, FrontAxle = 1.58f, RearAxle = -1.45f, WheelRadius = 0.36f,
            Headlight = new(2.3f, 0.62f), Taillight = new(-2.35f, 0.8f),
        },
    };

    /// <summary>
    /// Returns the table's own instance, so writing to an element of its Upper or Cabin array would
    /// alter that body for every later caller. A number outside the enum's range throws
    /// IndexOutOfRangeException.
    /// </summary>
    public static CarShape Of(CarModel model) => shapes[(int)model];

    /// <summary>
    /// The full side outline: the sill line with a round arch over each axle, then
    /// <see cref="CarShape.Upper"/> from the nose over to the tail.
    /// </summary>
    public static Vector2[] BodyOutline(CarShape s)
    {
        var points = new List<Vector2>();
        // CarLook.BodyMesh repeats this 0.07 clearance when it sizes the dark sill box to fit
        // between the arches, so change both together. For the coupe the radius is 0.42 and the
        // box is 2.65 - 0.84 = 1.81 long. Both arches use the rear wheel's radius, even where
        // FrontWheelScale makes the front wheels smaller.
        float archRadius = s.WheelRadius + 0.07f;
        // The outline starts at the tail's bottom corner, so an empty Upper throws here.
        points.Add(s.Upper[^1]);
        // Rear comes before front because the sill is walked towards the nose; the other order
        // would make the outline cross itself.
        foreach (float axle in new[] { s.RearAxle, s.FrontAxle })
        {
            const int steps = 8;
            points.Add(new Vector2(axle - archRadius, s.Floor));
            // Both ends are included, giving nine points per arch. With the two sill points, each
            // axle adds 11, so the coupe's outline has 1 + 22 + 10 = 33 points.
            for (int i = 0; i <= steps; i++)
            {
                // The angle falls from pi to 0, so the arc also runs from back to front: i = 0 is
                // its rear end, i = 4 the top and i = 8 its front end.
                float a = MathF.PI - MathF.PI * i / steps;
                // The arc is centred at the rear wheel's hub height, not at the sill, so a short
                // upright edge links it to the sill point on either side. The coupe's rear arch
                // spans z from -1.72 to -0.88 and peaks at 0.35 + 0.42 = 0.77.
                points.Add(new Vector2(axle + MathF.Cos(a) * archRadius, s.WheelRadius + MathF.Sin(a) * archRadius));
            }
            points.Add(new Vector2(axle + archRadius, s.Floor));
        }
        // The last point is left out because it already opened the outline; adding it again would
        // leave a closing edge of zero length.
        for (int i = 0; i < s.Upper.Length - 1; i++) points.Add(s.Upper[i]);
        return points.ToArray();
    }
}
