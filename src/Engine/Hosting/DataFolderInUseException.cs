namespace FourLanes.Engine.Hosting;

/// <summary>Another game already runs with this data folder.</summary>
public sealed class DataFolderInUseException(string folder)
    : IOException("FourLanes is already running with the data folder '" + folder + "'.")
{
    public string Folder { get; } = folder;
}
