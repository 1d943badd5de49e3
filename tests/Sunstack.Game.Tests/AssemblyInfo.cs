// Every test world runs its own engine, and the game's statics live with the engine that runs them on the
// test's thread, so scene tests run side by side (each class its own collection, as xunit has it).
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerClass, DisableTestParallelization = false)]
