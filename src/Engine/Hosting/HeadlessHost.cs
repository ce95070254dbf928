using FourLanes.Engine.Input;
using FourLanes.Engine.Storage;
using System.Numerics;

namespace FourLanes.Engine.Hosting;

/// <summary>
/// Runs the loop without a window on a virtual clock: each frame advances real time by exactly
/// 1/<see cref="HeadlessOptions.FrameRate"/> seconds, as fast as the machine can. Tests script
/// touches and keys and step the loop by frames, game seconds or until a condition.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    readonly bool ownsDataDirectory;
    readonly DataFolderLock dataLock;
    readonly List<(long Frame, Action Action)> scheduled = new();
    readonly List<Key> keysToRelease = new();
    readonly List<int> fingersToRelease = new();
    readonly List<PadButton> padToRelease = new();
    readonly Vector2[] fingerPositions = new Vector2[10];
    bool disposed;

    public Runtime Runtime { get; }
    public string DataDirectory { get; }
    public float FrameTime { get; }

    public HeadlessHost(HeadlessOptions? options = null)
    {
        options ??= new HeadlessOptions();
        if (options.ResetProcessState) ProcessState.ResetAll();
        ownsDataDirectory = options.DataDirectory == null;
        DataDirectory = options.DataDirectory ?? DataFolder.CreateTemporary();
        // A folder that cannot be made leaves the store in memory, and the store says so.
        DataFolder.TryCreate(DataDirectory, out _);
        dataLock = DataFolderLock.Take(DataDirectory);
        IPreferenceStore store = options.OpenStore != null
            ? options.OpenStore(DataDirectory)
            : SqlitePreferenceStore.OpenInFolder(DataDirectory);
        Runtime = new Runtime(store, options.Seed)
        {
            ScreenWidth = options.ScreenWidth,
            ScreenHeight = options.ScreenHeight,
            DataDirectory = DataDirectory,
        };
        FrameTime = 1f / Math.Max(1, options.FrameRate);
        Runtime.MakeCurrent();
        Runtime.BeforeFrame += FeedScript;
    }

    public InputState Input => Runtime.Input;
    public long Frame => Runtime.Clock.FrameCount;

    /// <summary>Builds the scene now, outside the loop.</summary>
    public void Load(string sceneName) => Runtime.Scenes.LoadImmediately(sceneName);

    public void RunFrames(int frames)
    {
        for (int i = 0; i < frames && !Runtime.QuitRequested; i++) Runtime.RunFrame(FrameTime);
    }

    /// <summary>Runs until <paramref name="seconds"/> of game time have passed (or the frame budget is spent while time is frozen).</summary>
    public void RunSeconds(float seconds, int maxFrames = int.MaxValue)
    {
        double end = Runtime.Clock.GameTimeExact + seconds - 1e-6;
        for (int i = 0; i < maxFrames && Runtime.Clock.GameTimeExact < end && !Runtime.QuitRequested; i++)
            Runtime.RunFrame(FrameTime);
    }

    /// <summary>Runs until <paramref name="seconds"/> of real time have passed.</summary>
    public void RunRealSeconds(float seconds)
    {
        int frames = (int)MathF.Ceiling(seconds / FrameTime - 1e-3f);
        RunFrames(frames);
    }

    /// <summary>Runs until the condition holds; false when it still did not after <paramref name="maxFrames"/>.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames = 60 * 60)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            if (Runtime.QuitRequested) return false;
            Runtime.RunFrame(FrameTime);
        }
        return condition();
    }

    /// <summary>Runs <paramref name="action"/> before the input of frame <paramref name="frame"/> is read.</summary>
    public void At(long frame, Action action) => scheduled.Add((frame, action));

    // ---- Scripted input: each call shapes the raw state read by the next frame ----

    public void HoldKey(Key key) => Input.SetKey(key, true);
    public void ReleaseKey(Key key) => Input.SetKey(key, false);

    /// <summary>Down for the next frame, up for the one after.</summary>
    public void TapKey(Key key)
    {
        Input.SetKey(key, true);
        keysToRelease.Add(key);
    }

    /// <summary>Plugs a gamepad in (or pulls it out) for the next frame.</summary>
    public void ConnectPad(bool connected = true) => Input.SetPadConnected(connected);
    public void RemovePad() => Input.SetPadConnected(false);
    public void HoldPad(PadButton button) => Input.SetPadButton(button, true);
    public void ReleasePad(PadButton button) => Input.SetPadButton(button, false);
    public void LeanPadStick(Vector2 stick) => Input.SetPadStick(stick);

    /// <summary>A pad button down for the next frame, up for the one after.</summary>
    public void TapPad(PadButton button)
    {
        Input.SetPadButton(button, true);
        padToRelease.Add(button);
    }

    public void FingerDown(int finger, Vector2 position)
    {
        fingerPositions[finger] = position;
        Input.SetFinger(finger, true, position);
    }

    public void FingerMove(int finger, Vector2 position)
    {
        fingerPositions[finger] = position;
        Input.SetFinger(finger, true, position);
    }

    public void FingerUp(int finger) => Input.SetFinger(finger, false, fingerPositions[finger]);

    /// <summary>A touch that begins in the next frame and ends in the one after.</summary>
    public void Tap(Vector2 position, int finger = 0)
    {
        FingerDown(finger, position);
        fingersToRelease.Add(finger);
    }

    /// <summary>A drag from <paramref name="from"/> to <paramref name="to"/> over <paramref name="frames"/> frames, then a release.</summary>
    public void Swipe(Vector2 from, Vector2 to, int frames = 4, int finger = 0)
    {
        FingerDown(finger, from);
        RunFrames(1);
        for (int i = 1; i <= frames; i++)
        {
            FingerMove(finger, Vector2.Lerp(from, to, i / (float)frames));
            RunFrames(1);
        }
        FingerUp(finger);
        RunFrames(1);
    }

    bool releaseArmed;

    void FeedScript()
    {
        long frame = Runtime.Clock.FrameCount;
        for (int i = 0; i < scheduled.Count; i++)
        {
            if (scheduled[i].Frame > frame) continue;
            var action = scheduled[i].Action;
            scheduled.RemoveAt(i--);
            action();
        }
        if (releaseArmed)
        {
            foreach (var key in keysToRelease) Input.SetKey(key, false);
            foreach (var finger in fingersToRelease) Input.SetFinger(finger, false, fingerPositions[finger]);
            foreach (var button in padToRelease) Input.SetPadButton(button, false);
            keysToRelease.Clear();
            fingersToRelease.Clear();
            padToRelease.Clear();
            releaseArmed = false;
        }
        if (keysToRelease.Count > 0 || fingersToRelease.Count > 0 || padToRelease.Count > 0) releaseArmed = true;
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        Runtime.Shutdown();
        Runtime.Dispose();
        dataLock.Dispose();
        if (ownsDataDirectory)
        {
            try { Directory.Delete(DataDirectory, true); }
            catch (IOException) { }
            catch (UnauthorizedAccessException) { }
        }
    }
}
