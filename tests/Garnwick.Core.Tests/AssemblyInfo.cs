// The tables, the shared generator and the log are process-wide.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
