namespace Duskwold.Server.Calls;

/// <summary>How a call is queued: urgent calls go before normal ones, a NOW call goes out at once.</summary>
public enum ePriority
{
    PRIORITY_NORMAL = 0,
    PRIORITY_URGENT = 1,
    PRIORITY_NOW = 2,
}
