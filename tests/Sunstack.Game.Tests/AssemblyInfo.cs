// Scene tests share the engine's current instance and its static facades, so they run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
