namespace FourLanes.Game.Art;

/// <summary>Plane polygon helpers for extrusions: winding, triangulation and inset.</summary>
public static class Polygon
{
    /// <summary>Twice the signed area; positive when the points run counter-clockwise.</summary>
    public static float SignedArea(ReadOnlySpan<Vector2> points)
    {
        float sum = 0;
        for (int i = 0; i < points.Length; i++)
        {
            var a = points[i];
            var b = points[(i + 1) % points.Length];
            sum += a.X * b.Y - b.X * a.Y;
        }
        return sum;
    }

    /// <summary>
    /// Triangles of a simple polygon (convex or not, counter-clockwise, no holes) by ear clipping,
    /// as index triples into <paramref name="points"/>, each counter-clockwise.
    /// </summary>
    public static int[] Triangulate(ReadOnlySpan<Vector2> points)
    {
        var result = new List<int>();
        var remaining = new List<int>(points.Length);
        for (int i = 0; i < points.Length; i++) remaining.Add(i);
        int guard = points.Length * points.Length + 8;
        while (remaining.Count > 3 && guard-- > 0)
        {
            bool clipped = false;
            for (int i = 0; i < remaining.Count; i++)
            {
                int ia = remaining[(i + remaining.Count - 1) % remaining.Count];
                int ib = remaining[i];
                int ic = remaining[(i + 1) % remaining.Count];
                var a = points[ia];
                var b = points[ib];
                var c = points[ic];
                if (Cross(a, b, c) <= 1e-7f) continue;
                bool empty = true;
                for (int k = 0; k < remaining.Count && empty; k++)
                {
                    int ip = remaining[k];
                    if (ip == ia || ip == ib || ip == ic) continue;
                    if (Inside(points[ip], a, b, c)) empty = false;
                }
                if (!empty) continue;
                result.Add(ia); result.Add(ib); result.Add(ic);
                remaining.RemoveAt(i);
                clipped = true;
                break;
            }
            // A degenerate outline (collinear points) has no ear left: drop its middle point.
            if (!clipped) remaining.RemoveAt(0);
        }
        if (remaining.Count == 3 && Cross(points[remaining[0]], points[remaining[1]], points[remaining[2]]) > 1e-7f)
        {
            result.Add(remaining[0]); result.Add(remaining[1]); result.Add(remaining[2]);
        }
        return result.ToArray();
    }

    /// <summary>The outline moved inwards by <paramref name="distance"/> along its corner mitres.</summary>
    public static Vector2[] Inset(ReadOnlySpan<Vector2> ccw, float distance)
    {
        var result = new Vector2[ccw.Length];
        for (int i = 0; i < ccw.Length; i++)
        {
            var prev = ccw[(i + ccw.Length - 1) % ccw.Length];
            var p = ccw[i];
            var next = ccw[(i + 1) % ccw.Length];
            var n0 = OutwardNormal(prev, p);
            var n1 = OutwardNormal(p, next);
            var m = n0 + n1;
            if (m.LengthSquared() < 1e-8f) m = n0;
            m = Vector2.Normalize(m);
            float cos = MathF.Max(Vector2.Dot(m, n0), 0.4f);
            result[i] = p - m * (distance / cos);
        }
        return result;
    }

    /// <summary>The outward normal of the edge a→b of a counter-clockwise outline.</summary>
    public static Vector2 OutwardNormal(Vector2 a, Vector2 b)
    {
        var d = b - a;
        var n = new Vector2(d.Y, -d.X);
        return n.LengthSquared() < 1e-12f ? Vector2.Zero : Vector2.Normalize(n);
    }

    static float Cross(Vector2 a, Vector2 b, Vector2 c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);

    static bool Inside(Vector2 p, Vector2 a, Vector2 b, Vector2 c) =>
        Cross(a, b, p) >= 0 && Cross(b, c, p) >= 0 && Cross(c, a, p) >= 0;
}
