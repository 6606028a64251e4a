using Duskwold.Engine.Injection;
using Duskwold.Server.Model;
using System.Globalization;

namespace Duskwold.Server.Calls.Buildings;

/// <summary>The common part of the building calls: the client's time and the building's instance id.</summary>
public abstract class CallBuildingsBase : CallSessionAtCreation
{
    [Inject] private UserModel _player = null!;
    public UserModel player => _player;
    [Inject] private IGameDynamicModel _dynamicData = null!;
    public IGameDynamicModel dynamicData => _dynamicData;
    public string buildingId = "";
    public string message = "";

    public void SetTime(int time) => AddParameter("Time", time.ToString(CultureInfo.InvariantCulture));
    public void SetId(string id) => AddParameter("Id", id);
}
