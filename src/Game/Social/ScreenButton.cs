using System.Collections;
using System.Globalization;

namespace FourLanes.Game.Social;

/// <summary>
/// The garage's screenshot button: the panels and the button step aside, the car shows its last
/// valid look, a watermark comes up and the next drawn frame goes to the pictures folder. A
/// second later everything is back.
/// </summary>
public sealed class ScreenButton : MenuButton
{
    public const float ShowSeconds = 1f;

    public string screenshotFilename = "someScreenshot.png";
    public SceneObject[] toHide = Array.Empty<SceneObject>();
    public SceneObject[] toShow = Array.Empty<SceneObject>();
    /// <summary>The garage's purchase panel, hidden for the picture.</summary>
    public Buy? buyPanel;
    /// <summary>The garage car, put back to its last valid car and parts for the picture.</summary>
    public MainMenu_CarControler? carControler;
    bool[] wasShown = Array.Empty<bool>();

    static string lastName = "";
    static int sameStamp;

    public bool Capturing { get; private set; }
    public string LastCapture { get; private set; } = "";

    public override void OnTouch()
    {
        if (Capturing) return;
        StartRoutine(MakeScreen(), nameof(MakeScreen));
    }

    IEnumerator MakeScreen()
    {
        Capturing = true;
        if (buyPanel != null) buyPanel.SceneObject.SetActive(false);
        // Only what showed comes back: a closed selector stays closed.
        wasShown = new bool[toHide.Length];
        for (int i = 0; i < toHide.Length; i++) wasShown[i] = toHide[i] != null && toHide[i].ActiveSelf;
        SetAll(toHide, false);
        var own = SceneObject.GetComponent<MeshRenderer>();
        if (own != null) own.Enabled = false;
        RestoreCar();
        SetAll(toShow, true);
        LastCapture = NextFileName(screenshotFilename, Clock.Now);
        Device.CapturePicture(LastCapture);
        yield return Wait.Seconds(ShowSeconds);
        for (int i = 0; i < toHide.Length; i++)
            if (wasShown[i] && !toHide[i].IsDestroyed) toHide[i].SetActive(true);
        if (own != null && !own.IsDestroyed) own.Enabled = true;
        SetAll(toShow, false);
        Capturing = false;
    }

    void RestoreCar()
    {
        if (carControler == null || carControler.IsDestroyed) return;
        carControler.lastValidCar();
        carControler.lastValidCarpaint();
        carControler.LastValidFrontSpoiler();
        carControler.LastValidRearSpoiler();
        carControler.lastValidRims();
    }

    /// <summary>
    /// The file for a capture taken at <paramref name="now"/>: the configured name's file part with
    /// a time stamp, numbered when two fall on the same stamp, so no capture overwrites another.
    /// </summary>
    public static string NextFileName(string configured, DateTime now)
    {
        string file = Path.GetFileName((configured ?? "").Replace('\\', '/'));
        string stem = Path.GetFileNameWithoutExtension(file).Trim('.', ' ');
        if (stem.Length == 0 || stem.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0) stem = "screenshot";
        string name = stem + "-" + now.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture);
        if (name == lastName) sameStamp++;
        else
        {
            lastName = name;
            sameStamp = 0;
        }
        return (sameStamp > 0 ? name + "-" + (sameStamp + 1).ToString(CultureInfo.InvariantCulture) : name) + ".png";
    }

    static void SetAll(SceneObject[] objects, bool on)
    {
        for (int i = 0; i < objects.Length; i++)
            if (objects[i] != null && !objects[i].IsDestroyed) objects[i].SetActive(on);
    }
}
