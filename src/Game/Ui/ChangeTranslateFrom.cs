namespace FourLanes.Game.Ui;

/// <summary>Every other game (an odd total of games), its object takes the place and turn of a random entry of <see cref="source"/>.</summary>
public sealed class ChangeTranslateFrom : Behaviour
{
    public SceneObject?[] source = Array.Empty<SceneObject?>();

    [NonSerialized] int r;

    protected override void OnCreated()
    {
        r = GameSettings.totalGames % 2;
        if (r != 1 || source.Length == 0) return;
        var from = source[LooksDice.Range(0, source.Length)];
        if (from == null) return;
        Transform.LocalPosition = from.Transform.LocalPosition;
        Transform.LocalRotation = from.Transform.LocalRotation;
    }
}
