global using Garnwick.Transport.Frames;
global using Garnwick.Transport.Sessions;
global using static Garnwick.Transport.Definitions.RTDefine;

// The clock, the log and the loopback's server are process-wide.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
