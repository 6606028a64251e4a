using Duskwold.Engine.Injection;
using Duskwold.Server.Calls;
using Duskwold.Server.Model;
using Duskwold.Server.Rankings;

namespace Duskwold.Modules.Rankings.Services;

/// <summary>Uploads the event score; the reply refreshes the user record and the event's rankings in place.</summary>
public class CallUpdateRanking : CallSessionAtCreation
{
    [Inject] private UserModel _player = null!;
    [Inject(Optional = true)] private IRankingController? _rankingData = null;

    public CallUpdateRanking() => command = "RotatingEvents/UpdateRanking";

    public UserModel player => _player;

    /// <summary>The game scene's ranking controller; none outside a game scene, where the reply's rankings are not kept.</summary>
    public IRankingController? rankingData => _rankingData;

    public void SetScore(string eventId, int score)
    {
        AddParameter("event_id", eventId);
        AddParameter("score", score);
    }
}
