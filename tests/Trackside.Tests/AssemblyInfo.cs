// The engine and the game's statics are process-wide: no two tests of this assembly may run at once.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
