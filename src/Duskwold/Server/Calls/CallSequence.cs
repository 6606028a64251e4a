namespace Duskwold.Server.Calls;

/// <summary>Numbers the calls one game sends, from 1; the number keeps two calls of the same moment apart in their
/// "ts" parameter.</summary>
public sealed class CallSequence
{
    private int _next = 1;

    public int Next() => _next++;
}
