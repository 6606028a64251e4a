using Duskwold.Engine.Injection;
using Duskwold.Server.Model;
using System.Globalization;

namespace Duskwold.Server.Calls.Items;

/// <summary>Improves an item.</summary>
public class CallImproveItem : CallSessionAtCreation
{
    public string message = "";
    [Inject] public UserModel model = null!;
    [Inject] public IGameDynamicModel dynamicData = null!;

    public CallImproveItem() => command = "/ItemService/ImproveItem";

    public void SetTime(int time) => AddParameter("Time", time.ToString(CultureInfo.InvariantCulture));
    public void SetId(string id) => AddParameter("Id", id);
}
