/*
 * Labels the calls that PhysicsEvent carries, for contacts and triggers alike.
 */
namespace FourLanes.Engine.Physics;

internal enum PhysicsEventKind : byte
{
    ContactBegin,
    ContactStay,
    ContactEnd,
    TriggerEnter,
    TriggerStay,
    TriggerExit,
}
