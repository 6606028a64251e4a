using Duskwold.Engine.Injection;
using Duskwold.Server.Calls;
using Duskwold.Server.Model;
using Newtonsoft.Json;

namespace Duskwold.Modules.ChestRewards.Services;

/// <summary>
/// Asks the server to credit the cards of a reward made on the device, named by its source (a collection's level, a
/// point of interest's claim, a dungeon run): the server grants what the content gives there, once per source, and
/// its reply's items carry the new amounts.
/// </summary>
public sealed class CallGrantRewards : CallSessionAtCreation
{
    [Inject] private IGameDynamicModel _dynamicData = null!;
    public IGameDynamicModel dynamicData => _dynamicData;

    public CallGrantRewards() => command = "/Item/GrantRewards";

    public void SetSource(string sourceType, string sourceId)
    {
        AddParameter("source_type", sourceType);
        AddParameter("source_id", sourceId);
    }

    /// <summary>The card (item template) ids and amounts asked for, as one JSON object.</summary>
    public void SetItems(IReadOnlyDictionary<string, int> quantities) => AddParameter("items", JsonConvert.SerializeObject(quantities));
}
