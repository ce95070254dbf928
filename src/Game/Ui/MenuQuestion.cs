namespace FourLanes.Game.Ui;

/// <summary>Marks a YES/NO question of the menu: while one is open the menu keys answer it.</summary>
public sealed class MenuQuestion : Behaviour
{
    public Touchable? Yes => SceneObject.Transform.Find("YES")?.SceneObject.GetComponent<Touchable>();
    public Touchable? No => SceneObject.Transform.Find("NO")?.SceneObject.GetComponent<Touchable>();
}
