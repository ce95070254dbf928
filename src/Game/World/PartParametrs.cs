using FourLanes.Engine.Hosting;

namespace FourLanes.Game.World;

/// <summary>
/// Carried by every road segment: its pool number and the obstacle nodes set up each time it is
/// laid. Pool numbers are handed out in the order the road first reads them, so they are valid
/// within one scene only.
/// </summary>
public sealed class PartParametrs : Behaviour
{
    static int inicializedCount;

    static PartParametrs() => ProcessState.Register(ResetCounter, nameof(PartParametrs));

    public int _id = -1;
    public List<PartLevel_ObstacleGeneration> obstaclesGenerationNodes = new();
    public bool setUp;

    /// <summary>
    /// The pool number. The first read of an unnumbered segment hands out the next number and
    /// answers -1, which tells the road to make a new pool for it; later reads answer the number.
    /// </summary>
    public int id
    {
        get
        {
            if (setUp) return _id;
            _id = inicializedCount++;
            setUp = true;
            return -1;
        }
        set
        {
            _id = value;
            setUp = true;
        }
    }

    /// <summary>Puts the obstacles of each node in place, in order.</summary>
    public void SetUp()
    {
        for (int i = 0; i < obstaclesGenerationNodes.Count; i++)
        {
            var node = obstaclesGenerationNodes[i];
            if (node != null) node.SetUp();
        }
    }

    public static void ResetCounter() => inicializedCount = 0;
}
