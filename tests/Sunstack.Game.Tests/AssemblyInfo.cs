// Each headless engine is the current one of its thread and the facades (Time, Prefs) read it; one at a time keeps that simple.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
