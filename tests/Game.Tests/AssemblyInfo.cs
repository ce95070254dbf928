// The engine's facades reach one current runtime and the process-wide state is static:
// tests run one at a time, each on a freshly reset process state.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
