// Engine.Current and the game's static stored values are per thread; one test at a time keeps them apart.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
