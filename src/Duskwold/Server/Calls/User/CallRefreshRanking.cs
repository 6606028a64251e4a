namespace Duskwold.Server.Calls.User;

/// <summary>Asks for the ranking data; the ranking controller takes the reply's "rankingData".</summary>
public class CallRefreshRanking : CallSessionAtCreation
{
    public CallRefreshRanking() => command = "/User/RefreshRanking";
}
