using Duskwold.Engine.Injection;
using Duskwold.Server.Rankings;

namespace Duskwold.Server.Calls.User;

/// <summary>Asks for the ranking data; the ranking controller takes the reply's "rankingData" (none outside a game scene).</summary>
public class CallRefreshRanking : CallSessionAtCreation
{
    [Inject(Optional = true)] private IRankingController? _rankingData = null;

    public CallRefreshRanking() => command = "/User/RefreshRanking";

    public IRankingController? rankingData => _rankingData;
}
