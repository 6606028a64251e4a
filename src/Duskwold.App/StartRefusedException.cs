namespace Duskwold.App;

/// <summary>The run cannot start for a reason the player can act on; its message says what, and no stack is shown.</summary>
public sealed class StartRefusedException(string message) : Exception(message);
