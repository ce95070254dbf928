namespace FourLanes.Engine.Tests.Storage;

/// <summary>A fact that needs a file this process cannot write; skipped where none can be made.</summary>
public sealed class WriteProtectedFactAttribute : FactAttribute
{
    public WriteProtectedFactAttribute()
    {
        if (!WriteProtection.Available) Skip = "cannot write-protect a file here (root without chattr)";
    }
}
