namespace FourLanes.Engine.Rendering;

/// <summary>
/// Advance widths of the shipped fonts (DejaVu Sans, Bold and Book), measured from the font files,
/// so text lays out the same with and without a window. Widths are in units of the line height
/// (ascent minus descent), the size a backend rasterises at.
/// </summary>
public sealed class FontMetrics
{
    /// <summary>Codepoints beyond Latin-1 that the fonts carry and the backends load.</summary>
    public static readonly int[] ExtraCodepoints = { 0x20AC, 0x2026, 0x2019, 0x2018, 0x201C, 0x201D, 0x2013, 0x2014, 0x2022 };

    public static readonly FontMetrics Bold = new(2384, new ushort[] { 713, 934, 1067, 1716, 1425, 2052, 1786, 627, 936, 936, 1071, 1716, 778, 850, 778, 748, 1425, 1425, 1425, 1425, 1425, 1425, 1425, 1425, 1425, 1425, 819, 819, 1716, 1716, 1716, 1188, 2048, 1585, 1561, 1503, 1700, 1399, 1399, 1681, 1714, 762, 762, 1587, 1305, 2038, 1714, 1741, 1501, 1741, 1577, 1475, 1397, 1663, 1585, 2259, 1579, 1483, 1485, 936, 748, 936, 1716, 1024, 1024, 1382, 1466, 1214, 1466, 1389, 891, 1466, 1458, 702, 702, 1362, 702, 2134, 1458, 1407, 1466, 1466, 1010, 1219, 979, 1458, 1335, 1892, 1321, 1335, 1192, 1458, 748, 1458, 1716, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 713, 934, 1425, 1425, 1303, 1425, 748, 1024, 1024, 2048, 1155, 1323, 1716, 850, 2048, 1024, 1024, 1716, 897, 897, 1024, 1507, 1303, 778, 1024, 897, 1155, 1323, 2120, 2120, 2120, 1188, 1585, 1585, 1585, 1585, 1585, 1585, 2222, 1503, 1399, 1399, 1399, 1399, 762, 762, 762, 762, 1716, 1714, 1741, 1741, 1741, 1741, 1741, 1716, 1741, 1663, 1663, 1663, 1663, 1483, 1511, 1473, 1382, 1382, 1382, 1382, 1382, 1382, 2146, 1214, 1389, 1389, 1389, 1389, 702, 702, 702, 702, 1407, 1458, 1407, 1407, 1407, 1407, 1407, 1716, 1407, 1458, 1458, 1458, 1458, 1335, 1466, 1335 }, new ushort[] { 1425, 2048, 778, 778, 1346, 1346, 1024, 2048, 1309 });
    public static readonly FontMetrics Regular = new(2384, new ushort[] { 651, 821, 942, 1716, 1303, 1946, 1597, 563, 799, 799, 1024, 1716, 651, 739, 651, 690, 1303, 1303, 1303, 1303, 1303, 1303, 1303, 1303, 1303, 1303, 690, 690, 1716, 1716, 1716, 1087, 2048, 1401, 1405, 1430, 1577, 1294, 1178, 1587, 1540, 604, 604, 1343, 1141, 1767, 1532, 1612, 1235, 1612, 1423, 1300, 1251, 1499, 1401, 2025, 1403, 1251, 1403, 799, 690, 799, 1716, 1024, 1024, 1255, 1300, 1126, 1300, 1260, 721, 1300, 1298, 569, 569, 1186, 569, 1995, 1298, 1253, 1300, 1300, 842, 1067, 803, 1298, 1212, 1675, 1212, 1212, 1075, 1303, 690, 1303, 1716, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 651, 821, 1303, 1303, 1303, 1303, 690, 1024, 1024, 2048, 965, 1253, 1716, 739, 2048, 1024, 1024, 1716, 821, 821, 1024, 1303, 1303, 651, 1024, 821, 965, 1253, 1985, 1985, 1985, 1087, 1401, 1401, 1401, 1401, 1401, 1401, 1995, 1430, 1294, 1294, 1294, 1294, 604, 604, 604, 604, 1587, 1532, 1612, 1612, 1612, 1612, 1612, 1716, 1612, 1499, 1499, 1499, 1499, 1251, 1239, 1290, 1255, 1255, 1255, 1255, 1255, 1255, 2011, 1126, 1260, 1260, 1260, 1260, 569, 569, 569, 569, 1253, 1298, 1253, 1253, 1253, 1253, 1253, 1716, 1253, 1298, 1298, 1298, 1298, 1212, 1300, 1212 }, new ushort[] { 1303, 2048, 651, 651, 1061, 1061, 1024, 2048, 1208 });

    readonly ushort[] latin;
    readonly ushort[] extra;
    readonly float unit;

    FontMetrics(float lineUnits, ushort[] latin, ushort[] extra)
    {
        unit = 1f / lineUnits;
        this.latin = latin;
        this.extra = extra;
        Ascent = 1901 * unit;
    }

    /// <summary>Height above the baseline of the line's top, in line heights.</summary>
    public float Ascent { get; }

    /// <summary>Whether the fonts draw this codepoint; others show as '?'.</summary>
    public static bool Supports(int codepoint)
    {
        if (codepoint is >= 32 and < 127 or >= 160 and < 256) return true;
        return Array.IndexOf(ExtraCodepoints, codepoint) >= 0;
    }

    /// <summary>How far the pen moves after this codepoint, in line heights.</summary>
    public float Advance(int codepoint)
    {
        if (codepoint is >= 32 and < 256)
        {
            ushort w = latin[codepoint - 32];
            if (w != 0) return w * unit;
        }
        else
        {
            int i = Array.IndexOf(ExtraCodepoints, codepoint);
            if (i >= 0) return extra[i] * unit;
        }
        return latin['?' - 32] * unit;
    }
}
