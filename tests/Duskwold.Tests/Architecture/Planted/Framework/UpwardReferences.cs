/*
 * Each class here reaches up to the planted Server.Session by one route only, so a route the check
 * misses shows by itself.
 */
#pragma warning disable CS0169, IDE0051

namespace Duskwold.Tests.Architecture.Planted.Framework;

public class ByField
{
    private Server.Session? _session;
}

public class ByBase : Server.Session;

public class BySignature
{
    public Server.Session? Give() => null;
}

public class ByBody
{
    public int Run() => Server.Session.Count();
}

public class ByLambda
{
    /// <summary>
    /// The call is compiled into a nested closure type, not into Later.
    /// </summary>
    public Func<int> Later() => () => Server.Session.Count();
}

public class ByGenericArgument
{
    public List<Server.Session> Sessions { get; } = new();
}
