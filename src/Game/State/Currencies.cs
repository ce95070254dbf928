/*
 * Selects which text currencyString returns; a new member needs its own case there.
 */
namespace FourLanes.Game.State;

public enum Currencies
{
    Dolar = 0,
    Euro = 1,
}
