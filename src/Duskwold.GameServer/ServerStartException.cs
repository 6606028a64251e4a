namespace Duskwold.GameServer;

/// <summary>The server could not start, for a reason its message says in full (the database, the address it listens on).</summary>
public sealed class ServerStartException(string message, Exception inner) : Exception(message, inner);
