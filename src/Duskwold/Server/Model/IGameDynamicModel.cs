/*
 * Gives callers one contract for reading and changing the user's data without knowing how it is
 * stored. The id lists feed the single-row lookups, Set and Remove change rows by id, and the
 * variable getters take the default to fall back on. Row lookups are declared nullable, so check
 * the result before use.
 */
using Duskwold.Rules.Buildings;
using Duskwold.Rules.Sales;

namespace Duskwold.Server.Model;

/// <summary>The server-fed per-user data: id-keyed tables, inbox, friends and game variables.</summary>
public interface IGameDynamicModel
{
    IEnumerable<string> Players { get; }
    /// <summary>Every character id but the main character's placeholder.</summary>
    IEnumerable<string> Characters { get; }
    IEnumerable<string> Items { get; }
    IEnumerable<string> Buildings { get; }
    IEnumerable<string> Inventories { get; }
    IEnumerable<string> Progress { get; }
    IEnumerable<string> Statistics { get; }
    IEnumerable<string> Sales { get; }
    /// <summary>
    /// Incremental sales have ids, a count, a setter and a remover here, but no lookup of a single
    /// row.
    /// </summary>
    IEnumerable<string> IncrementalSales { get; }
    IEnumerable<string> PlayerChests { get; }
    IEnumerable<string> FreeChests { get; }

    PlayerDynamicModel? GetPlayer(string id);
    CharacterDynamicModel? GetCharacter(string id);
    ItemDynamicModel? GetItem(string id);
    BuildingDynamicModel? GetBuilding(string id);
    InventoryDynamicModel? GetInventory(string id);
    /// <summary>
    /// Searches by the definition's id, whereas GetInventory takes the instance id.
    /// </summary>
    InventoryDynamicModel? GetInventoryByTemplateId(string templateId);
    /// <summary>
    /// The result is a plain int, so a caller cannot tell a missing entry by null as with the row
    /// lookups.
    /// </summary>
    int GetProgressLevel(string templateId);
    StatisticsDynamicModel? GetStatistic(string id);
    InBoxModel GetInbox();
    SaleDynamicModel? GetSale(string id);
    ChestDynamicModel? GetPlayerChest(string id);
    ChestDynamicModel? GetFreeChest(string id);
    CharacterDynamicModel? GetMainCharacter();
    BuildingDynamicModel[] GetBuildingsArray();

    void SetItem(string id, ItemDynamicModel row);
    void SetBuilding(string id, BuildingDynamicModel row);
    void SetStatistic(string id, StatisticsDynamicModel row);
    void SetSale(string id, SaleDynamicModel row);
    void SetIncrementalSale(string id, IncrementalSaleDynamicModel row);
    void SetPlayerChest(string id, ChestDynamicModel row);
    void SetFreeChest(string id, ChestDynamicModel row);

    void RemoveItem(string id);
    void RemoveBuilding(string id);
    void RemoveSale(string id);
    void RemoveIncrementalSale(string id);
    void RemovePlayerChest(string id);
    void RemoveFreeChest(string id);

    /// <summary>Counts the main character too.</summary>
    int GetCharacterCount();
    int GetItemCount();
    int GetIncrementalSalesCount();

    /// <summary>
    /// The type asked for matters: GameVariableModel gives the default when the declared type
    /// differs or the text does not parse.
    /// </summary>
    long GetVariableLong(string name, long defaultValue);
    string GetVariableString(string name, string defaultValue);
    DateTime GetVariableDateTime(string name, DateTime defaultValue);
    double GetVariableDouble(string name, double defaultValue);

    IReadOnlyDictionary<string, GameVariableModel> GetGameVariables();
    IEnumerable<GameVariableModel> GetVariablesStartingWith(string prefix);
}
