/*
 * Starts the game on a data folder whose save is either unreadable or impossible to write, and
 * checks that the main menu says so. Each test spoils the folder first, then builds the host,
 * registers the scenes, loads the menu and runs two frames before asking ShownNotice what is on
 * screen. The body text is read from the SaveProblem screen itself, so the wording is checked as
 * well as the screen's name.
 */
namespace FourLanes.Game.Tests.Ui;

public sealed class SaveTroubleNoticeTests : DataFolderTest
{
    /// <summary>
    /// Null means either that there is no Notification or that it is not in progress, so
    /// Assert.Null proves only that nothing is showing.
    /// </summary>
    static string? ShownNotice()
    {
        var notices = Notification.instance;
        return notices != null && notices.InProgress ? notices.CurrentScreenName : null;
    }

    [Fact]
    public void A_save_set_aside_as_damaged_is_told_in_the_menu_once_a_session()
    {
        File.WriteAllText(Path.Combine(folder, DataFolder.PreferenceFileName), "this is not a database, not at all");
        using var host = new HeadlessHost(new HeadlessOptions { DataDirectory = folder });
        GameScenes.RegisterAll(host.Runtime.Scenes);
        host.Load(LevelsManager.MainMenuName);
        host.RunFrames(2);

        Assert.Equal("SaveProblem", ShownNotice());
        var body = Notification.instance!.SaveProblem!.Transform.Find("Body")!.SceneObject.GetComponent<TextMesh>()!;
        Assert.Equal(SaveTroubleNotice.SetAsideText, body.Text);
        host.TapKey(Key.Enter);
        host.RunFrames(2);
        Assert.Null(ShownNotice());

        // Loading the menu again in the same host is a second visit within one session, so the
        // notice must stay away.
        host.Load(LevelsManager.MainMenuName);
        host.RunFrames(2);
        Assert.Null(ShownNotice());
    }

    [Fact]
    public void A_save_that_cannot_be_written_is_told_too()
    {
        // A file where the save's folder should be: nothing can be written there.
        File.WriteAllText(Path.Combine(folder, "blocked"), "");
        using var host = new HeadlessHost(new HeadlessOptions
        {
            DataDirectory = folder,
            OpenStore = d => SqlitePreferenceStore.Open(Path.Combine(d, "blocked", DataFolder.PreferenceFileName)),
        });
        GameScenes.RegisterAll(host.Runtime.Scenes);
        host.Load(LevelsManager.MainMenuName);
        host.RunFrames(2);
        Assert.Equal("SaveProblem", ShownNotice());
        Assert.Contains("cannot be saved", Notification.instance!.SaveProblem!.Transform.Find("Body")!.SceneObject.GetComponent<TextMesh>()!.Text);
    }
}
