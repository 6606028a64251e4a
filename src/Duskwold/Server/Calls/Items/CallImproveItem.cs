/*
 * Prepares the improvement of one item, named by id and accompanied by a time; the injected models
 * are exposed for code that handles the call.
 */
using Duskwold.Engine.Injection;
using Duskwold.Server.Model;
using System.Globalization;

namespace Duskwold.Server.Calls.Items;

/// <summary>Improves an item.</summary>
public class CallImproveItem : CallSessionAtCreation
{
    public string message = "";
    [Inject] private UserModel _model = null!;
    public UserModel model => _model;
    [Inject] private IGameDynamicModel _dynamicData = null!;
    public IGameDynamicModel dynamicData => _dynamicData;

    public CallImproveItem() => command = "/ItemService/ImproveItem";

    public void SetTime(int time) => AddParameter("Time", time.ToString(CultureInfo.InvariantCulture));
    /// <summary>
    /// This route's keys, Id and Time, both start with a capital, unlike those of
    /// CallCharacterEvolve.
    /// </summary>
    public void SetId(string id) => AddParameter("Id", id);
}
