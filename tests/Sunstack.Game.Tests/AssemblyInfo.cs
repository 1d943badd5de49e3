// Each test drives its own engine, but the engine that game code reaches is the one current process-wide.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
