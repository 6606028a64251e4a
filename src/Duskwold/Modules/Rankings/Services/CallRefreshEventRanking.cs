using Duskwold.Engine.Injection;
using Duskwold.Server.Calls;
using Duskwold.Server.Model;
using Duskwold.Server.Rankings;

namespace Duskwold.Modules.Rankings.Services;

/// <summary>Asks for the event's rankings again without a new score.</summary>
public class CallRefreshEventRanking : CallSessionAtCreation
{
    [Inject] private UserModel _player = null!;
    [Inject] private IRankingController _rankingData = null!;

    public CallRefreshEventRanking() => command = "RotatingEvents/Refresh";

    public UserModel player => _player;

    public IRankingController rankingData => _rankingData;
}
