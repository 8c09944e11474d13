// The game keeps run-wide statics (GameRuntime and the managers it resets), so its tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
