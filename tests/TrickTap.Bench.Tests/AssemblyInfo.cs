// The benchmarks drive the engine's static clock, input and active scene, so they run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
