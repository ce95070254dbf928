namespace FourLanes.Game.Ui;

/// <summary>One plaque of the achievements wall: lit while its achievement is unlocked, dim while it is not.</summary>
public sealed class AchievementPlaque : Behaviour
{
    public int id;
    public SceneObject? lit;
    public SceneObject? dim;
    public TextMesh? title;

    public static readonly Color LitInk = new(0.17f, 0.1f, 0.02f), DimInk = new(0.5f, 0.55f, 0.64f);

    protected override void OnEnabled() => Refresh();

    public void Refresh()
    {
        var all = Achievements.ListOfAchievements;
        bool have = id >= 0 && id < all.Count && all[id].have;
        lit?.SetActive(have);
        dim?.SetActive(!have);
        if (title != null)
        {
            if (id >= 0 && id < all.Count) title.Text = all[id].name;
            title.Color = have ? LitInk : DimInk;
        }
    }
}
