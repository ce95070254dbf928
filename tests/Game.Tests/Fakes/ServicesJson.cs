using FourLanes.Game.Platform;

namespace FourLanes.Game.Tests.Fakes;

/// <summary>Writes services.json into the running host's data folder and reads the configuration from it again.</summary>
static class ServicesJson
{
    public static void Write(string json)
    {
        string folder = Runtime.Current.DataDirectory!;
        File.WriteAllText(Path.Combine(folder, ServicesConfig.FileName), json);
        PlatformServices.Config = ServicesConfig.Load(null, folder);
    }
}
