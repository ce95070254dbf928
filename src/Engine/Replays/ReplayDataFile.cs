namespace FourLanes.Engine.Replays;

/// <summary>A file of the data folder as the run found it (remote tuning, messages): a plain name and its text.</summary>
public readonly record struct ReplayDataFile(string Name, string Text)
{
    /// <summary>A bare file name: no folders, nothing hidden, so it can only land inside the folder it is written to.</summary>
    public static bool IsPlainName(string name) =>
        name.Length is > 0 and <= 100 && name[0] != '.' && name.IndexOfAny(Path.GetInvalidFileNameChars()) < 0
        && name.IndexOf('/') < 0 && name.IndexOf('\\') < 0;
}
