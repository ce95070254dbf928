/*
 * Finds which colliders overlap each trigger and turns the result into enter, stay and exit
 * events. A pass takes a new stamp, gathers candidates from Jitter's tree by bounds, tests them
 * exactly and stamps the pairs that touch. Pairs left with an older stamp have parted and are
 * ended. Colliders leaving the world end their pairs through EndTriggersOf without waiting for a
 * pass.
 */
using Jitter2.Collision;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace FourLanes.Engine.Physics;

public sealed partial class PhysicsWorld
{
    readonly Dictionary<ulong, TriggerPair> triggerPairsByKey = new(PairsAhead);
    readonly List<TriggerPair> activeTriggerPairs = new(PairsAhead);
    readonly Stack<TriggerPair> triggerPool = new(PairsAhead);
    readonly List<IDynamicTreeProxy> proxies = new();
    int triggerStamp;

    /// <summary>
    /// Triggers are kept out of the solver, so their overlaps are found here after each step:
    /// every collider whose bounds meet a trigger's is tested exactly, in collider order.
    /// </summary>
    void CollectTriggers()
    {
        // A pair carrying this number was touched in this pass, so no touched flags need
        // resetting.
        int stamp = ++triggerStamp;
        for (int i = 0; i < triggers.Count; i++)
        {
            var trigger = triggers[i];
            var triggerShape = trigger.shape!;
            var triggerBody = triggerShape.RigidBody;
            var box = triggerShape.WorldBoundingBox;
            proxies.Clear();
            world.DynamicTree.Query(proxies, in box);
            scratchColliders.Clear();
            for (int j = 0; j < proxies.Count; j++)
            {
                if (proxies[j] is not ColliderShape shape || ReferenceEquals(shape, triggerShape)) continue;
                var other = shape.Collider;
                // Two triggers meet once, from the one with the smaller id.
                if (other.builtTrigger && other.id < trigger.id) continue;
                var otherBody = shape.RigidBody;
                // Colliders on the same rigid body do not trigger each other.
                if (ReferenceEquals(otherBody, triggerBody)) continue;
                // Skips pairs of bodies that are both static; one that MoveStatic has made
                // kinematic is still tested.
                if (triggerBody.MotionType == MotionType.Static && otherBody.MotionType == MotionType.Static) continue;
                if (!runtime.PhysicsConfig.Collides(trigger.layer, other.layer)) continue;
                InsertById(scratchColliders, other);
            }
            if (scratchColliders.Count == 0) continue;

            // The trigger's pose is the same for all its candidates, so it is read once, and only
            // if there are any.
            JVector positionA = triggerBody.Position;
            JQuaternion orientationA = triggerBody.Orientation;
            for (int j = 0; j < scratchColliders.Count; j++)
            {
                var other = scratchColliders[j];
                var otherShape = other.shape!;
                var otherBody = otherShape.RigidBody;
                JVector positionB = otherBody.Position;
                JQuaternion orientationB = otherBody.Orientation;
                if (!NarrowPhase.Overlap(in triggerShape, in otherShape, in orientationA, in orientationB, in positionA, in positionB)) continue;
                Touch(trigger, other, stamp);
            }
        }
        scratchColliders.Clear();

        // Closes the gaps in place: pairs that stay are moved down to the write index, and the
        // tail is cut off afterwards. Exits found here are queued after all enters and stays of
        // the pass.
        int write = 0;
        for (int i = 0; i < activeTriggerPairs.Count; i++)
        {
            var pair = activeTriggerPairs[i];
            if (pair.Ended) continue;
            if (pair.Stamp != stamp)
            {
                EndTriggerPair(pair);
                continue;
            }
            activeTriggerPairs[write++] = pair;
        }
        activeTriggerPairs.RemoveRange(write, activeTriggerPairs.Count - write);
    }

    void Touch(Collider trigger, Collider other, int stamp)
    {
        // The trigger's id fills the upper half and the other's the lower, so ids 3 and 5 give 3
        // times 2^32 plus 5. The casts to uint stop a sign bit from spreading into the upper half.
        ulong key = ((ulong)(uint)trigger.id << 32) | (uint)other.id;
        if (triggerPairsByKey.TryGetValue(key, out var pair))
        {
            // A repeated touch within one pass queues nothing more.
            if (pair.Stamp == stamp) return;
            pair.Stamp = stamp;
            Queue(PhysicsEventKind.TriggerStay, pair);
            return;
        }
        pair = triggerPool.Count > 0 ? triggerPool.Pop() : new TriggerPair();
        pair.Set(key, trigger, other, stamp);
        triggerPairsByKey.Add(key, pair);
        activeTriggerPairs.Add(pair);
        Queue(PhysicsEventKind.TriggerEnter, pair);
    }

    void EndTriggerPair(TriggerPair pair)
    {
        pair.Ended = true;
        // The key is freed at once, so a later touch starts a new pair with an enter. The ended
        // pair stays in activeTriggerPairs until the next pass drops it.
        triggerPairsByKey.Remove(pair.Key);
        Queue(PhysicsEventKind.TriggerExit, pair);
    }

    void EndTriggersOf(Collider c)
    {
        // Ending a pair does not shorten this list, so the index stays valid throughout the loop.
        for (int i = 0; i < activeTriggerPairs.Count; i++)
        {
            var pair = activeTriggerPairs[i];
            if (!pair.Ended && pair.Involves(c)) EndTriggerPair(pair);
        }
    }

    /// <summary>Keeps the candidates sorted by collider id so the calls come in the same order every run.</summary>
    static void InsertById(List<Collider> list, Collider c)
    {
        // Shifts larger ids up by one until the place is found: adding 4 to 2, 5, 9 moves 9 and
        // then 5, giving 2, 4, 5, 9.
        int index = list.Count;
        list.Add(c);
        while (index > 0 && list[index - 1].id > c.id)
        {
            list[index] = list[index - 1];
            index--;
        }
        list[index] = c;
    }
}
