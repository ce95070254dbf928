/*
 * Gives tests an event dispatcher to place in a scene and a log, Heard, of the ids its update,
 * show and hide channels deliver after Listen is called.
 */
namespace FourLanes.Game.Tests.Fakes;

/// <summary>Builds scenes with an event hub and records what reaches its channels.</summary>
sealed class Hub
{
    public readonly List<(string Channel, int Id)> Heard = new();

    public static _Menu_LeveL_EventDispatcher Place() =>
        new SceneObject("hub").AddComponent<_Menu_LeveL_EventDispatcher>();

    /// <summary>
    /// Listening twice on one hub would record every id twice, since each call adds new handlers.
    /// </summary>
    public Hub Listen()
    {
        _Menu_LeveL_EventDispatcher.UpdateHandler += id => Heard.Add(("update", id));
        _Menu_LeveL_EventDispatcher.ShowHandler += id => Heard.Add(("show", id));
        _Menu_LeveL_EventDispatcher.HideHandler += id => Heard.Add(("hide", id));
        return this;
    }

    public List<int> Updates() => Heard.Where(h => h.Channel == "update").Select(h => h.Id).ToList();
}
