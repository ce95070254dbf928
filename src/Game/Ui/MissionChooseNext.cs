namespace FourLanes.Game.Ui;

/// <summary>An arrow of the career screen: the next mission (right) or the previous one (left).</summary>
public sealed class MissionChooseNext : MenuButton
{
    public MissionPanel? mpParent;
    public bool IamRightButton;

    public override void OnTouch()
    {
        if (mpParent == null) return;
        if (IamRightButton) mpParent.OnNextRight();
        else mpParent.OnNextLeft();
    }
}
