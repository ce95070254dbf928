/*
 * Checks the screens that show the result of a run, and the switch between km/h and MPH. One test
 * builds a score summary by hand with arrays of different lengths, another plays a real run and
 * steps through its notices in the menu. The unit test writes its setting to a temporary folder
 * and reads it back with a second host. Screens fill their texts on their first active frame, so a
 * frame has to run before they are read.
 */
using FourLanes.Game.Scenes.Parts;

namespace FourLanes.Game.Tests.Ui;

public class ResultScreenTests
{
    /// <summary>A summary with <paramref name="labels"/> table labels and <paramref name="badges"/> badges, filled on its first frame.</summary>
    static (ScoreSummary Summary, TextMesh[] Labels, SceneObject[] Badges) ScoreScreen(HeadlessHost host, int labels, int badges)
    {
        // Kept inactive until the arrays and the score label are attached, because the summary
        // reads them when it first runs.
        var o = SceneObject.CreateInactive("Summary");
        var summary = o.AddComponent<ScoreSummary>();
        var texts = new TextMesh[labels];
        for (int i = 0; i < labels; i++) texts[i] = new SceneObject("L" + i, o.Transform).AddComponent<TextMesh>();
        var shown = new SceneObject[badges];
        for (int i = 0; i < badges; i++) shown[i] = new SceneObject("B" + i, o.Transform);
        summary.LeaderBoardsText = texts;
        summary.great = shown;
        summary.score = new SceneObject("Score", o.Transform).AddComponent<TextMesh>();
        o.SetActive(true);
        host.RunFrames(1);
        return (summary, texts, shown);
    }

    /// <summary>
    /// The table holds five scores. With three labels only the first three are shown; with seven
    /// the last two are left empty. The badge whose index equals the star count lights up, so 6
    /// picks the last of seven, while 5 with three badges lights none.
    /// </summary>
    [Theory]
    [InlineData(3, 7, 2)]
    [InlineData(7, 7, 6)]
    [InlineData(5, 3, 5)]
    public void The_score_summary_fills_what_it_has_and_never_reads_past_an_array(int labels, int badges, int stars)
    {
        using var host = new HeadlessHost();
        GameSettings.leaderBoard_score = new[] { 50, 40, 30, 20, 10 };
        // 33 is not in the table, and the labels must still show the table as it stands: the
        // summary displays scores and does not insert them.
        GameSettings.score = 33;
        GameSettings.lastStars = stars;
        var (summary, texts, shown) = ScoreScreen(host, labels, badges);

        for (int i = 0; i < labels; i++) Assert.Equal(i < 5 ? (50 - 10 * i).ToString() : "", texts[i].Text);
        Assert.Equal("33", summary.score!.Text);
        for (int i = 0; i < badges; i++) Assert.Equal(i == stars, shown[i].ActiveSelf);
    }

    [Fact]
    public void After_a_real_run_the_three_screens_show_its_score_speed_and_cash()
    {
        // Past the first games, a run that sets a record opens with the record notice.
        using var host = RunHost.Start(before: () => Prefs.SetInt("totalGames", 5));
        GameSettings.IsKM = true;
        // With doublePack at 1 the record notice is expected to show twice the run's score.
        GameSettings.doublePack = 1;
        host.RunSeconds(20f);
        var manager = RunHost.Manager;
        PlayerManager.Score.AddChestScore(3);
        manager.Quit();
        host.RunFrames(3);
        // Read after Quit, which hands the run's score over to the settings that the menu screens
        // use.
        int score = GameSettings.score;
        Assert.True(score > 0);
        host.Load(LevelsManager.MainMenuName);
        host.RunFrames(3);

        var notices = Notification.instance!;
        var records = notices.Records!;
        Assert.True(records.ActiveSelf);
        Assert.Equal((score * 2).ToString(), records.Transform.Find("Cash")!.SceneObject.GetComponent<TextMesh>()!.Text);
        Assert.True(records.Transform.Find("Record_screen")!.SceneObject.ActiveSelf);
        Assert.False(records.Transform.Find("Share_screen")!.SceneObject.ActiveSelf);

        // The notices come in a fixed order: record, video reward, score summary, speed summary.
        // Each Dequeue closes one and opens the next, and the last one must end the sequence.
        notices.Dequeue();
        Assert.True(notices.CashRewardForVideo!.ActiveSelf);
        notices.Dequeue();
        host.RunFrames(1);
        var scoreScreen = notices.ScoreSummaryScreen!;
        Assert.True(scoreScreen.ActiveSelf);
        Assert.Equal(score.ToString(), scoreScreen.Transform.Find("Score")!.SceneObject.GetComponent<TextMesh>()!.Text);
        Assert.Equal(GameSettings.leaderBoard_score[0].ToString(), scoreScreen.Transform.Find("Best0")!.SceneObject.GetComponent<TextMesh>()!.Text);
        // Counting the lit badges shows that there is exactly one; the check after it shows that
        // it is the right one.
        int lit = 0;
        for (int i = 0; i < RunNotices.BadgeWords.Length; i++)
            if (scoreScreen.Transform.Find("Badge" + i)!.SceneObject.ActiveSelf) lit++;
        Assert.Equal(1, lit);
        Assert.True(scoreScreen.Transform.Find("Badge" + GameSettings.lastStars)!.SceneObject.ActiveSelf);

        // The run set a new top speed: the speed summary follows the run summary and reads the run.
        Assert.True(GameSettings.isSpeedRecord);
        notices.Dequeue();
        host.RunFrames(1);
        var speed = notices.SpeedSummaryScreen!;
        Assert.Equal((int)GameSettings.returnSpeedInUnits(GameSettings.speed) + " km/h", speed.Transform.Find("LastSpeed")!.SceneObject.GetComponent<TextMesh>()!.Text);
        Assert.Equal((int)GameSettings.returnSpeedInUnits(GameSettings.speedRecord) + " km/h", speed.Transform.Find("TopSpeed")!.SceneObject.GetComponent<TextMesh>()!.Text);

        notices.Dequeue();
        Assert.False(notices.InProgress);
    }

    [Fact]
    public void The_unit_switch_flips_and_stores_the_unit_and_refreshes_its_labels()
    {
        // A fresh folder name for each run keeps parallel or earlier runs from sharing the stored
        // unit.
        string folder = Path.Combine(Path.GetTempPath(), "fourlanes-units-" + Guid.NewGuid().ToString("N")[..8]);
        try
        {
            using (var host = new HeadlessHost(new HeadlessOptions { DataDirectory = folder })) Flip(host);
            // The first host is closed by now, so the unit can only come from the saved file. This
            // host is disposed on leaving the try block, before the folder is deleted.
            using var again = new HeadlessHost(new HeadlessOptions { DataDirectory = folder });
            Assert.False(GameSettings.IsKM);
        }
        finally
        {
            // A folder that cannot be removed must not fail the test or hide its real result.
            try { Directory.Delete(folder, true); } catch (IOException) { }
        }
    }

    static void Flip(HeadlessHost host)
    {
        GameSettings.IsKM = true;
        var o = SceneObject.CreateInactive("Switch");
        var button = o.AddComponent<ChangeSpeedUnits>();
        var own = new SceneObject("Label", o.Transform).AddComponent<TextMesh>();
        // The text mesh goes on first, so the velocity text finds a label on its own object.
        var speed = new SceneObject("Speed").AddComponent<TextMesh>().SceneObject.AddComponent<VelocityText>();
        speed.unit = true;
        speed.speed = 40f;
        var unit = new SceneObject("Unit").AddComponent<TextMesh>().SceneObject.AddComponent<VelocityUnitText>();
        button._velocityText = speed;
        button._velocityUnitText = unit;
        o.SetActive(true);
        host.RunFrames(1);
        Assert.Equal("Miles PH?", own.Text);
        Assert.Equal("100 km/h", speed.Label!.Text);

        button.OnTouch();
        Assert.False(GameSettings.IsKM);
        // The default of 1 would be returned if nothing had been stored, so 0 proves that the
        // switch wrote the value.
        Assert.Equal(0, Prefs.GetInt("KM", 1));
        Assert.Equal("Miles PH?", own.Text);
        // The touch alone must refresh both labels, as no frame runs in between: 40 goes from 100
        // km/h to 62 MPH.
        Assert.Equal("62 MPH", speed.Label!.Text);
        Assert.Equal("MPH", unit.GetComponent<TextMesh>()!.Text);

        // Writes the preferences to disk, where the second host looks for the unit.
        Prefs.Save();
    }
}
