// Game behaviours share run-wide static state, as the game does: one test at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
