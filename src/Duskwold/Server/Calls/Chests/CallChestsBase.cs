using Duskwold.Engine.Injection;
using Duskwold.Server.Model;
using System.Globalization;

namespace Duskwold.Server.Calls.Chests;

/// <summary>The common part of the chest calls: the chest's instance id and the time.</summary>
public abstract class CallChestsBase : CallSessionAtCreation
{
    [Inject] public IGameDynamicModel dynamicData = null!;
    [Inject] public IGameStaticModel gameData = null!;
    [Inject] public UserModel player = null!;

    public void SetTime(int time) => AddParameter("time", time.ToString(CultureInfo.InvariantCulture));
    public void SetId(string id) => AddParameter("id", id);
}
