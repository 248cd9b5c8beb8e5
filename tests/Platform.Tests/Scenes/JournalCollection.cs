namespace PumloTruck.Platform.Tests.Scenes;

/// <summary>Tests that share the probe journal run one at a time.</summary>
[CollectionDefinition("journal", DisableParallelization = true)]
public sealed class JournalCollection;
