// The game keeps its services in statics (locator, engine log handler), so tests must not overlap.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
