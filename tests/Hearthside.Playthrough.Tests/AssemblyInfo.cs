// The engine keeps one current runtime in a static, as the game's single instances do: tests run one at a time
// in this process, which runs beside the other test projects.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
