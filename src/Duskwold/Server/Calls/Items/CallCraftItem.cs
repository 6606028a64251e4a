/*
 * Prepares a crafting request from an item, a quantity, an inventory and a time, each added by its
 * own setter.
 */
using Duskwold.Engine.Injection;
using Duskwold.Server.Model;
using System.Globalization;

namespace Duskwold.Server.Calls.Items;

/// <summary>Crafts an item.</summary>
public class CallCraftItem : CallSessionAtCreation
{
    public string message = "";
    [Inject] private UserModel _model = null!;
    public UserModel model => _model;
    [Inject] private IGameDynamicModel _dynamicData = null!;
    public IGameDynamicModel dynamicData => _dynamicData;

    public CallCraftItem() => command = "Item/Craft";

    /// <summary>
    /// The key is capitalised here, while CallCharacterEvolve and the inventory calls send it in
    /// lower case.
    /// </summary>
    public void SetTime(int time) => AddParameter("Time", time.ToString(CultureInfo.InvariantCulture));
    public void SetDynamicId(string dynamicId) => AddParameter("dynamic_id", dynamicId);
    public void SetItem(string item) => AddParameter("item", item);
    /// <summary>
    /// Handed over as an int, whereas the inventory CallRemove turns its quantity into text first.
    /// </summary>
    public void SetQuantity(int quantity) => AddParameter("quantity", quantity);
    public void SetCraftInventory(string craftInventory) => AddParameter("craft_inventory", craftInventory);
}
