namespace FourLanes.Game.Tests.Fakes;

/// <summary>A touchable that counts what the dispatcher calls on it.</summary>
sealed class ProbeButton : MenuButton
{
    public int Touches;
    public int Holds;
    public int Ends;

    public override void OnTouch() => Touches++;
    public override void OnHold() => Holds++;
    public override void OnTouchEnd() => Ends++;
}
