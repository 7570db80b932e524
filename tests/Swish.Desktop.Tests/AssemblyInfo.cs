using Xunit;

// Scene tests share the engine's process-wide state (static events, shared instances): run them one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
