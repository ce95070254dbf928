using FourLanes.Engine.Hosting;
using FourLanes.Engine.Storage;

namespace FourLanes.Game.Tests.Fakes;

/// <summary>
/// One store per data folder that outlives its host, so a test can close the game and open it
/// again on the same save. Only what reached a save survives a reopen.
/// </summary>
sealed class FolderStores
{
    readonly Dictionary<string, MemoryPreferenceStore> stores = new();

    public IPreferenceStore Open(string folder)
    {
        if (!stores.TryGetValue(folder, out var store))
            stores[folder] = store = new MemoryPreferenceStore();
        store.DropUnsaved();
        return store;
    }

    public HeadlessHost Host(string folder) =>
        new(new HeadlessOptions { DataDirectory = folder, OpenStore = Open });
}
