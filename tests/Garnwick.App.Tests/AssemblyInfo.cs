// The content checks and the game share the process-wide tables. Scenarios still run side by side, as child processes.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
