// The tables are static, so tests that fill them cannot run side by side.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
