using FourLanes.Engine.Hosting;

namespace FourLanes.Game.World;

/// <summary>
/// The endless road: a queue of pooled 30-unit segments along +z. The oldest is recycled when the
/// run says it has fallen behind the car, and a new one is laid beyond the newest. Segments come
/// from ordered lists laid whole; when a list runs out the next is drawn from the current set,
/// which the scenario switches. Owns the run's one seeded random source.
/// </summary>
public sealed class WorldManager : Behaviour
{
    /// <summary>Length of one segment along z.</summary>
    public const float SegmentLength = 30f;

    static readonly SceneInstance<WorldManager> _instance = new();
    static Random? _rand;

    static WorldManager() => ProcessState.Register(ResetStatics, nameof(WorldManager));

    /// <summary>One pool per distinct segment, indexed by its pool number.</summary>
    public List<PartContainer> enviroPrefabsContainers = new();
    public Vector3 globalOffset;
    public bool sunset = true;
    public float SegmentWidth = 5f;
    public float SegmentHeight = 5f;
    /// <summary>Segments laid beyond the first at the start; the road holds this many plus one.</summary>
    public int GenerationDepth = 3;
    public int _currentList;
    public int _currentIndex;
    /// <summary>The set the next list is drawn from; the scenario writes it.</summary>
    public int currentIndexListaList;
    /// <summary>The set the list being laid was drawn from.</summary>
    public int currentIndexListaListIter;
    public SceneObject? StartSegment;
    public PrefabList[] PrefabLists = Array.Empty<PrefabList>();
    public listOfPrefabList[] listaList = Array.Empty<listOfPrefabList>();
    public OutRoadPrefabList[] outRoadPrefabList = Array.Empty<OutRoadPrefabList>();
    /// <summary>For each list, the pools of its entries in the same order.</summary>
    public List<List<PartContainer>> listaListPartContainer = new();
    /// <summary>The segments on the road, oldest first.</summary>
    public Queue<SceneObject> segmets = new();
    /// <summary>Where the newest segment was placed.</summary>
    public Vector3 position = new(0f, 0f, -120f);
    public float OutRoatProbability = 0.1f;
    public listOfPrefabList? currentListaList;
    [NonSerialized] SceneObject? _currentNode;

    /// <summary>The live road of the scene: the one created last, else the first found.</summary>
    public static WorldManager? instance
    {
        get
        {
            var live = _instance.Value;
            if (live != null) return live;
            live = SceneObject.FindFirst<WorldManager>();
            if (live != null) _instance.Set(live);
            return live;
        }
    }

    /// <summary>
    /// The shared random source of the road, the traffic, the chests and the missiles. Seeded on
    /// first use from the engine's seeded source, so a headless run repeats; <see cref="Seed"/>
    /// fixes it.
    /// </summary>
    public static Random rand => _rand ??= new Random(StartSeed());

    /// <summary>Restarts the shared random sequence from <paramref name="seed"/>.</summary>
    public static void Seed(int seed) => _rand = new Random(seed);

    public int currentList
    {
        get => _currentList;
        set { }
    }

    /// <summary>The oldest segment on the road.</summary>
    public SceneObject? currentNode => _currentNode;

    protected override void OnCreated()
    {
        ChestBehaviour.crane = false;
        PartParametrs.ResetCounter();
        for (int l = 0; l < PrefabLists.Length; l++)
        {
            var pools = new List<PartContainer>();
            listaListPartContainer.Add(pools);
            var entries = PrefabLists[l].lista;
            for (int e = 0; e < entries.Length; e++)
            {
                var prefab = entries[e].Prefab;
                var parametrs = prefab == null ? null : prefab.GetComponent<PartParametrs>();
                if (prefab == null || parametrs == null)
                {
                    Log.Error("name of null object in list: " + (prefab == null ? "null" : prefab.Name));
                    continue;
                }
                if (parametrs.id == -1) enviroPrefabsContainers.Add(new PartContainer(prefab));
                pools.Add(enviroPrefabsContainers[parametrs.id]);
            }
        }
        ReservePools();
        _instance.Set(this);
    }

    /// <summary>
    /// Fills each pool, while the level loads, with as many segments as the road can hold of it at
    /// once: the road holds <see cref="GenerationDepth"/> + 1 segments laid list after list, so a
    /// segment that is k of a list's n entries fills at most k/n of them, plus one list's worth where
    /// the window cuts a list.
    /// </summary>
    void ReservePools()
    {
        int onRoad = GenerationDepth + 1;
        var need = new int[enviroPrefabsContainers.Count];
        for (int l = 0; l < listaListPartContainer.Count; l++)
        {
            var pools = listaListPartContainer[l];
            if (pools.Count == 0) continue;
            for (int c = 0; c < enviroPrefabsContainers.Count; c++)
            {
                int inList = 0;
                for (int e = 0; e < pools.Count; e++)
                    if (pools[e] == enviroPrefabsContainers[c]) inList++;
                if (inList == 0) continue;
                int bound = (onRoad * inList + pools.Count - 1) / pools.Count + inList;
                need[c] = Math.Max(need[c], Math.Min(onRoad, bound));
            }
        }
        for (int c = 0; c < need.Length; c++) enviroPrefabsContainers[c].Reserve(need[c]);
    }

    protected override void OnFirstFrame()
    {
        ChestBehaviour.crane = false;
        var first = GetRandomPrefab(position);
        segmets.Enqueue(first);
        _currentNode = first;
        for (int i = 0; i < GenerationDepth; i++) Generate();
    }

    /// <summary>Recycles the oldest segment and lays a new one ahead. The run calls it once a frame at most.</summary>
    public void moveToNextNode()
    {
        if (segmets.Count == 0) return;
        var oldest = segmets.Dequeue();
        var parametrs = oldest.GetComponent<PartParametrs>();
        if (parametrs != null) enviroPrefabsContainers[parametrs.id].Discharge(oldest);
        Generate();
    }

    /// <summary>Lays one segment 30 units beyond the newest, with its obstacles.</summary>
    public void Generate()
    {
        position += new Vector3(0f, 0f, SegmentLength);
        var part = GetRandomPrefab(position);
        part.GetComponent<PartParametrs>()?.SetUp();
        segmets.Enqueue(part);
        _currentNode = segmets.Peek();
    }

    /// <summary>Takes the next segment of the plan and places it at <paramref name="position"/>.</summary>
    public SceneObject GetRandomPrefab(Vector3 position)
    {
        // The pools stand for the list's usable entries, so an entry the log named is skipped.
        if (_currentIndex >= listaListPartContainer[_currentList].Count)
        {
            _currentIndex = 0;
            currentIndexListaListIter = currentIndexListaList;
            currentListaList = listaList[currentIndexListaList];
            var choices = currentListaList.index;
            _currentList = choices[rand.Next() % choices.Length];
        }
        var part = listaListPartContainer[_currentList][_currentIndex].GetFree(position, true);
        _currentIndex++;
        return part;
    }

    protected override void OnDestroyed()
    {
        _instance.Clear(this);
    }

    static int StartSeed() => Runtime.HasCurrent ? Runtime.Current.Random.Range(0, int.MaxValue) : 0;

    static void ResetStatics()
    {
        _rand = null;
    }
}
