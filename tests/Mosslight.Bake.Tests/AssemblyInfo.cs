// The tables and the engine's world are static.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
