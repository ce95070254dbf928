namespace FourLanes.Game.Tests.Fakes;

/// <summary>Writes services.json into the running host's data folder, before the configuration is first read.</summary>
static class ServicesJson
{
    public static void Write(string json) =>
        File.WriteAllText(Path.Combine(Runtime.Current.DataDirectory!, FourLanes.Game.Platform.ServicesConfig.FileName), json);
}
