namespace FourLanes.Game.Ui;

/// <summary>Marks a YES/NO question of the menu: while one is open the menu keys answer it.</summary>
public sealed class MenuQuestion : Behaviour
{
    /// <summary>The screen the question stands in for while it is asked.</summary>
    public SceneObject? behind;

    /// <summary>Asks the question: the screen behind hides, the question shows.</summary>
    public void Ask()
    {
        SoundEffects.WindowOpen();
        behind?.SetActive(false);
        SceneObject.SetActive(true);
    }

    // Whatever shows the screen again while the question is open (a screen change), the question stays alone.
    protected override void OnFrame()
    {
        if (behind != null && behind.ActiveSelf) behind.SetActive(false);
    }

    public Touchable? Yes => SceneObject.Transform.Find("YES")?.SceneObject.GetComponent<Touchable>();
    public Touchable? No => SceneObject.Transform.Find("NO")?.SceneObject.GetComponent<Touchable>();
}
