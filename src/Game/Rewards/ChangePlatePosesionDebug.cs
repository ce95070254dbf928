namespace FourLanes.Game.Rewards;

/// <summary>A developer's button: each tap gives or takes one random plate. Gone unless debug mode is on.</summary>
public sealed class ChangePlatePosesionDebug : MenuButton
{
    public override void Init()
    {
        if (!(DebugManager.instance?.debug_mode ?? false)) SceneObject.Destroy(SceneObject);
    }

    public override void OnTouch()
    {
        var plate = LicensePlatesManager.Get(Dice.Range(0, 25));
        plate?.SetPossesion(!plate.acces);
    }
}
