/*
 * Runs a HeadlessHost and checks the disk after it is disposed: a data folder given by the caller
 * keeps its preference file, while a folder the host made for itself is gone.
 */
using FourLanes.Engine.Hosting;
using FourLanes.Engine.Storage;

namespace FourLanes.Engine.Tests.Storage;

public sealed class HeadlessHostStoreTests : IDisposable
{
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void The_host_keeps_preferences_in_the_data_folder_file_and_saves_them_at_exit()
    {
        using (var host = new HeadlessHost(new HeadlessOptions { DataDirectory = folder.Path }))
        {
            Assert.IsType<SqlitePreferenceStore>(host.Runtime.Preferences);
            // Prefs is static and reaches the running host's store. No Save follows, so disposing
            // the host has to write both values.
            Prefs.SetInt("coins", 250);
            Prefs.SetString("car", "red");
        }

        using var store = SqlitePreferenceStore.Open(folder.PreferenceFile);
        Assert.Equal(250, store.GetInt("coins"));
        Assert.Equal("red", store.GetString("car"));
    }

    [Fact]
    public void A_host_with_its_own_temporary_folder_removes_it_with_the_file()
    {
        string dataDirectory;
        using (var host = new HeadlessHost())
        {
            dataDirectory = host.DataDirectory;
            Prefs.SetInt("coins", 1);
            Prefs.Save();
            // Without this check, the missing folder below would prove little.
            Assert.True(File.Exists(Path.Combine(dataDirectory, DataFolder.PreferenceFileName)));
        }
        Assert.False(Directory.Exists(dataDirectory));
    }
}
