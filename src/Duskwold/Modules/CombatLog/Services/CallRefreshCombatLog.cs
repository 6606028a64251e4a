using Duskwold.Engine.Injection;
using Duskwold.Server.Calls;
using Duskwold.Server.Model;

namespace Duskwold.Modules.CombatLog.Services;

/// <summary>
/// Asks for the player's fights. It carries the session, and the server answers for the session's player only: the
/// "id_user" it also names is checked against the session, never used to pick whose history is read.
/// </summary>
public class CallRefreshCombatLog : CallSessionBinded
{
    [Inject] private UserModel _player = null!;
    [Inject] private IGameDynamicModel _gameData = null!;

    public UserModel player => _player;

    public IGameDynamicModel gameData => _gameData;

    protected override void OnCreated()
    {
        command = "CombatLog/RefreshData";
        InsertParameter("id_user", _player.id_user);
        InsertParameter("time", _serverTime.GetServerTimestamp());
    }
}
