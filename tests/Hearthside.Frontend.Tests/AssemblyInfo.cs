// The engine keeps one current runtime in a static, as the game's single instances do: tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
