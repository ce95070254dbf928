/*
 * Moves the carousel's static index first, so the wired list, if there is one, redraws and
 * switches on the newly chosen item.
 */
namespace FourLanes.Game.Rewards;

/// <summary>An arrow of the secret-items carousel.</summary>
public sealed class SecretItemChoose : MenuButton
{
    public bool next;
    public SecretItemList? secretItemList;

    public override void OnTouch()
    {
        if (next) SecretItemList.Next();
        else SecretItemList.Previous();
        if (secretItemList == null) return;
        secretItemList.UpdatePanel();
        secretItemList.Set();
    }
}
