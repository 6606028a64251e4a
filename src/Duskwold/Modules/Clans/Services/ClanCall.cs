using Duskwold.Engine.Injection;
using Duskwold.Server.Calls;
using Duskwold.Server.Model;
using Newtonsoft.Json;

namespace Duskwold.Modules.Clans.Services;

/// <summary>A clan call: it carries the session when sent, and its reply's dynamic data updates the shared model.</summary>
public abstract class ClanCall : CallSessionBinded
{
    [Inject] private IGameDynamicModel _dynamicData = null!;

    public IGameDynamicModel dynamicData => _dynamicData;

    /// <summary>The clan's look goes as one text holding a JSON object, as the calls send their maps.</summary>
    protected void InsertVisuals(Dictionary<string, string> visuals) => InsertParameter("visuals", JsonConvert.SerializeObject(visuals));
}
