using Duskwold.Engine.Injection;
using Duskwold.Server.Calls;
using Duskwold.Server.Model;
using Duskwold.Server.Rankings;

namespace Duskwold.Modules.Rankings.Services;

/// <summary>Asks for the event's rankings again without a new score.</summary>
public class CallRefreshEventRanking : CallSessionAtCreation
{
    [Inject] private UserModel _player = null!;
    [Inject(Optional = true)] private IRankingController? _rankingData = null;

    public CallRefreshEventRanking() => command = "RotatingEvents/Refresh";

    public UserModel player => _player;

    /// <summary>The game scene's ranking controller; none outside a game scene, where the reply's rankings are not kept.</summary>
    public IRankingController? rankingData => _rankingData;
}
