// The game keeps its shared state in statics (the manager's instance and flags, the vibration wave),
// so scene tests must not run side by side.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
