namespace Duskwold.Server.Save;

/// <summary>What a section may need while loading: the version of the document and the load's cancellation (a
/// restart cancels it).</summary>
public readonly record struct SaveLoadContext(int Version, CancellationToken Cancellation);
