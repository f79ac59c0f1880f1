// The engine keeps its world in statics, as the game code expects, so tests in this assembly run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
