namespace FourLanes.Game.Ui;

/// <summary>
/// Grows its object from nothing while <see cref="ON"/>, after <see cref="delay"/>/<see cref="speed"/>
/// seconds; switched off it shrinks to <see cref="minSize"/> and, <see cref="delay"/>/<see cref="speed"/>
/// seconds after its value passes 0, deactivates its object.
/// </summary>
public sealed class Pop : Behaviour
{
    public float delay;
    public float minSize;
    public float speed = 5f;
    public bool ON = true;

    [NonSerialized] float _scale;

    public float Value => _scale;

    protected override void OnFrame()
    {
        if (ON)
        {
            if (_scale < delay + 1f)
            {
                _scale += Clock.FrameTime * speed;
                Transform.LocalScale = Vector3.One * Math.Clamp(_scale, 0f, 1f);
            }
            else SceneObject.SetActive(true);
            return;
        }
        if (_scale > -delay)
        {
            _scale -= Clock.FrameTime * speed;
            Transform.LocalScale = Vector3.One * Clamped();
        }
        else SceneObject.SetActive(false);
    }

    public void setON() => ON = true;

    public void setOFF()
    {
        Transform.LocalScale = Vector3.One * Clamped();
        ON = false;
    }

    float Clamped() => Math.Clamp(_scale, MathF.Min(minSize, 1f), 1f);
}
