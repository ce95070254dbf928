using FourLanes.Engine.Hosting;

namespace FourLanes.Game.Audio;

/// <summary>
/// The menu music player. It lives for the process; the level things switch its object on in the
/// menus and off in a level, and its audio source plays while the object is on.
/// </summary>
public sealed class SoundBackGround : Behaviour
{
    public static SoundBackGround? instance;

    static SoundBackGround()
    {
        ProcessState.Register(() => instance = null);
    }

    protected override void OnCreated()
    {
        if (Alive(instance))
        {
            SceneObject.DestroyNow(SceneObject);
            return;
        }
        instance = this;
        SceneObject.KeepAcrossLoads(SceneObject);
    }

    protected override void OnDestroyed()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }
}
