namespace FourLanes.Engine.Storage;

/// <summary>The kind of a stored value; the numbers are written to the preference file, so never renumber them.</summary>
internal enum ValueKind : byte
{
    Int = 0,
    Float = 1,
    String = 2,
}
