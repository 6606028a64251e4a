using Duskwold.Engine.Injection;
using Duskwold.Server.Model;
using System.Globalization;

namespace Duskwold.Server.Calls.Chests;

/// <summary>The common part of the chest calls: the chest's instance id and the time.</summary>
public abstract class CallChestsBase : CallSessionAtCreation
{
    [Inject] private IGameDynamicModel _dynamicData = null!;
    public IGameDynamicModel dynamicData => _dynamicData;
    [Inject] private IGameStaticModel _gameData = null!;
    public IGameStaticModel gameData => _gameData;
    [Inject] private UserModel _player = null!;
    public UserModel player => _player;

    public void SetTime(int time) => AddParameter("time", time.ToString(CultureInfo.InvariantCulture));
    public void SetId(string id) => AddParameter("id", id);
}
