using Duskwold.Engine.Injection;
using Duskwold.Server.Model;

namespace Duskwold.Server.Calls.User;

/// <summary>Asks the server for the whole static configuration when the bundle cannot be downloaded.</summary>
public class CallGameDataRefresh : CallSessionAtCreation
{
    [Inject] private IGameStaticModel _gameData = null!;
    public IGameStaticModel gameData => _gameData;

    public CallGameDataRefresh() => command = "GameData/Refresh";

    public void SetIdUser(string idUser) => AddParameter("id_user", idUser);
}
