// The game's state and the engine's are process-wide (one game per process), so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
