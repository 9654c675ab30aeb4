// The engine has one world for the whole process.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
