// Tests share static engine state (time, input, the active scene), so they run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
