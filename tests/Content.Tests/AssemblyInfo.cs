// The engine and the game keep their state in statics, so tests of one assembly run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
