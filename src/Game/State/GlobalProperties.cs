using System.Reflection;
using FourLanes.Engine.Hosting;

namespace FourLanes.Game.State;

/// <summary>Values every platform plug-in reads, kept for the whole process.</summary>
public sealed class GlobalProperties : SingletonBehaviour<GlobalProperties>
{
    public static bool objectCreated;

    /// <summary>The application version reported to the platform services.</summary>
    public string AppVersion = "";

    static GlobalProperties()
    {
        ProcessState.Register(() => objectCreated = false);
    }

    protected override void OnCreated() => KeepAlive.Claim(ref objectCreated, SceneObject);

    /// <summary>The game's own version: the informational version of its assembly, without build metadata.</summary>
    public static string BuildVersion()
    {
        var assembly = typeof(GlobalProperties).Assembly;
        string version = assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
            ?? assembly.GetName().Version?.ToString() ?? "0";
        int plus = version.IndexOf('+');
        return plus > 0 ? version[..plus] : version;
    }
}
