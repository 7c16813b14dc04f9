// Tests here attach sinks to the one static log, and the window tests share one display: run serially.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
