// Game tests boot the whole game, whose rules keep state in statics; they run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
