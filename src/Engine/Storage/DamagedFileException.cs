namespace FourLanes.Engine.Storage;

/// <summary>The preference file opened but is not ours or not whole; the message says why, in a few words.</summary>
internal sealed class DamagedFileException(string reason) : Exception(reason);
