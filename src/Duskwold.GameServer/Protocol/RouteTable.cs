namespace Duskwold.GameServer.Protocol;

/// <summary>The routes the server answers, by name without the leading "/", each with its handler.</summary>
public sealed class RouteTable
{
    private readonly Dictionary<string, Route> _routes = new(StringComparer.Ordinal);

    /// <summary>Adds a route that needs a valid, current "session"; <paramref name="check"/> runs before the store is reached.</summary>
    public void Map(string route, CallHandler handler, CallCheck? check = null) => Add(route, handler, check, needsSession: true);

    /// <summary>
    /// Adds a route that needs a session and only reads: it runs on a connection of its own that cannot write,
    /// beside the store's one writer rather than in its queue, and keeps no outcome for a retry (answering again is
    /// the same); so it answers while nothing can be written, a full disk included.
    /// </summary>
    public void MapReading(string route, CallHandler handler) => Add(route, handler, null, needsSession: true, readsOnly: true);

    /// <summary>Adds a route that is answered without a session (login, register, echo); <paramref name="admission"/>,
    /// when given, decides by the caller's address whether the route takes the call now.</summary>
    public void MapWithoutSession(string route, CallHandler handler, CallAdmission? admission = null) =>
        Add(route, handler, null, needsSession: false, admission: admission);

    public bool TryGet(string route, out Route found) => _routes.TryGetValue(Normalise(route), out found!);

    public IEnumerable<string> Names => _routes.Keys;

    /// <summary>The client writes some routes with a leading "/" and some without; both reach the same address.</summary>
    public static string Normalise(string route) => route.StartsWith('/') ? route[1..] : route;

    private void Add(string route, CallHandler handler, CallCheck? check, bool needsSession, bool readsOnly = false, CallAdmission? admission = null)
    {
        var name = Normalise(route);
        if (!_routes.TryAdd(name, new Route(name, handler, check, needsSession, readsOnly, admission)))
            throw new InvalidOperationException($"The route '{name}' is registered twice.");
    }

    public sealed record Route(string Name, CallHandler Handler, CallCheck? Check, bool NeedsSession, bool ReadsOnly, CallAdmission? Admission = null)
    {
        /// <summary>
        /// The outcome text the route's last kept call kept, when that outcome had no members of its own (the same for
        /// every such call of the route), or null: what its next call claims its "ts" with (<see cref="ReplayGuard.Earlier"/>).
        /// Set and read by the store's one writer only.
        /// </summary>
        public string? PlainOutcome { get; set; }
    }
}
