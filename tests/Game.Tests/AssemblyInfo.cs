// The game keeps its state in static classes, reset with the process state when a host starts:
// game tests run one at a time, each on a freshly reset process state.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
