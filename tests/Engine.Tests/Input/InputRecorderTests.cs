/*
 * Checks that recorded input events, applied to a fresh InputState before the same frames, give
 * the same readings as the live run. The script feeds the live state one entry per frame while the
 * recorder listens, and Read turns what a frame sees into one line of text. The two lists of lines
 * are then compared frame by frame.
 */
using System.Numerics;
using FourLanes.Engine.Input;

namespace FourLanes.Engine.Tests.Input;

public class InputRecorderTests
{
    /// <summary>What a frame read: its touches, the keys pressed and released, the pad's presses.</summary>
    static string Read(InputState input)
    {
        var parts = new List<string>();
        foreach (var t in input.Touches) parts.Add("touch " + t.FingerId + " " + t.Phase + " " + t.Position + " " + t.DeltaPosition);
        // Walks the values between None and Count, so a key placed outside those two would go
        // unread.
        for (var k = Key.None + 1; k < Key.Count; k++)
        {
            if (input.WasKeyPressed(k)) parts.Add("pressed " + k);
            if (input.WasKeyReleased(k)) parts.Add("released " + k);
            if (input.IsKeyHeld(k)) parts.Add("held " + k);
        }
        for (var b = PadButton.None + 1; b < PadButton.Count; b++)
            if (input.WasPadPressed(b)) parts.Add("pad " + b);
        // Added in every frame, so a frame without input still gives a line to compare.
        parts.Add("focus " + input.HasFocus + " pad " + input.PadConnected);
        return string.Join(", ", parts);
    }

    // What a window feeds: every key every frame, taps inside one frame, a drag, the pad coming
    // and going, the focus lost and back.
    static readonly Action<InputState, int>[] script =
    {
        (i, f) => { i.SetKey(Key.Left, true); i.SetKey(Key.Left, false); },
        (i, f) => { i.SetFinger(0, true, new Vector2(100, 50)); i.SetKey(Key.Up, true); },
        (i, f) => { i.SetFinger(0, true, new Vector2(140, 52)); i.SetKey(Key.Up, true); },
        (i, f) => { i.SetFinger(0, false, new Vector2(140, 52)); i.SetKey(Key.Up, false); i.SetPadConnected(true); },
        (i, f) => { i.SetPadButton(PadButton.A, true); i.SetPadButton(PadButton.A, false); i.SetPadStick(new Vector2(-0.9f, 0f)); },
        (i, f) => { i.SetPadStick(new Vector2(0.1f, 0f)); i.SetFinger(1, true, new Vector2(5, 5)); i.SetFinger(1, false, new Vector2(5, 5)); },
        (i, f) => { i.SetKey(Key.Space, true); i.Clear(); i.HasFocus = false; },
        (i, f) => { i.HasFocus = true; i.SetPadConnected(false); i.SetKey(Key.Enter, true); },
    };

    [Fact]
    public void Recorded_input_fed_back_before_the_same_frames_reads_the_same_in_every_frame()
    {
        var live = new InputState();
        var recorder = new InputRecorder();
        // Attached before the first input, so the recording starts with the first event.
        live.Recorder = recorder;
        var liveFrames = new List<string>();
        // Two frames more than the script has entries, ten for its eight, so effects that arrive a
        // frame late are compared too.
        for (int f = 0; f < script.Length + 2; f++)
        {
            if (f < script.Length) script[f](live, f);
            // A window reports every key it knows each frame, most of them unchanged: none of that is an event.
            live.SetKey(Key.Z, false);
            live.BeginFrame();
            liveFrames.Add(Read(live));
        }

        var replayed = new InputState();
        var replayedFrames = new List<string>();
        int next = 0;
        // Frames count from 1: an event fed before the first BeginFrame carries frame 1. The inner
        // loop applies the events due up to this frame, in recorded order, and next never moves
        // back.
        for (long frame = 1; frame <= script.Length + 2; frame++)
        {
            while (next < recorder.Count && recorder[next].Frame <= frame) replayed.Apply(recorder[next++]);
            replayed.BeginFrame();
            replayedFrames.Add(Read(replayed));
        }

        Assert.Equal(liveFrames, replayedFrames);
        // Z is only ever reported as up, which it already was, so it must leave no event.
        Assert.DoesNotContain(recorder.Events.ToArray(), e => e.Kind == InputEventKind.Key && e.Code == (int)Key.Z);
        Assert.Equal(1, recorder[0].Frame);
    }
}
