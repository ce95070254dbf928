/*
 * Holds the nitro of a run as a float, filled by addNitro and drained by burn at the current car's
 * rate.
 */
namespace FourLanes.Game.Player;

public sealed partial class PlayerManager
{
    /// <summary>The run's nitro reserve, capped at the capacity ability.</summary>
    public sealed class __Nitro
    {
        public float _Nitro;
        public int boostCapacity;

        public void clearNitro()
        {
            _Nitro = 0f;
            _Menu_LeveL_EventDispatcher.instance?.UpdateBoost();
        }

        public void setCapacity(int val) => boostCapacity = val;

        public void addNitro(int _val)
        {
            _Nitro = MathF.Min(_Nitro + _val, boostCapacity);
            // The saved value is rounded to the nearest whole: 7.6 is stored as 8.
            GameSettings.nitro = (int)(_Nitro + 0.5f);
        }

        public float getNitro() => _Nitro;

        public void burn(float delta)
        {
            float burning = instance?._parametrs?.turboBurning ?? 0f;
            _Nitro -= burning * delta;
            // The same 0.01 limit as in isEmpty, so a leftover trace or an overshoot below zero
            // becomes exactly empty.
            if (_Nitro < 0.01f) _Nitro = 0f;
            _Menu_LeveL_EventDispatcher.instance?.UpdateBoost();
        }

        public bool isEmpty => _Nitro < 0.01f;
    }
}
