/*
 * Holds the user's tables in dictionaries keyed by id and serves them through members typed with
 * the base rows, so callers need not know the type arguments. When a reply is read, the JSON
 * reader builds a fresh dictionary for a table and gives it to the property setter, which passes
 * it through Merge to the injected JSON system or, for sales, swaps it in. The Get methods read
 * those same dictionaries, while the Set and Remove methods change them directly, without Merge.
 * Injection has to happen before the first merging setter runs.
 */
using Duskwold.Engine.Injection;
using Duskwold.Framework.Json;
using Newtonsoft.Json;
using Duskwold.Rules.Buildings;
using Duskwold.Rules.Sales;

namespace Duskwold.Server.Model;

/// <summary>
/// The server-fed per-user data, generic over the row types so that a game can put its own rows in.
/// Replies fill it in place: most tables merge row by row (a known id is filled in place, nothing is
/// removed); the two sale tables are replaced whole.
/// </summary>
public class GameDynamicModel<TPlayer, TCharacter, TItems, TBuilding, TInventory, TProgress, TStatisticsModel,
    TInbox, TSale, TIncrementalSale, TFriend, TSuggestedFriends> : IGameDynamicModel
    where TPlayer : PlayerDynamicModel
    where TCharacter : CharacterDynamicModel, new()
    where TItems : ItemDynamicModel
    where TBuilding : BuildingDynamicModel
    where TInventory : InventoryDynamicModel
    where TProgress : ProgressDynamicModel
    where TStatisticsModel : StatisticsDynamicModel
    where TInbox : InBoxModel, new()
    where TSale : SaleDynamicModel
    where TIncrementalSale : IncrementalSaleDynamicModel
    where TFriend : FriendModel, new()
    where TSuggestedFriends : SuggestedFriendsModel, new()
{
    /// <summary>
    /// Serves both as the starting value of main_player_id and as the key of the character the
    /// constructor adds, so the two must stay equal for main_player to find a row before any reply.
    /// </summary>
    public const string MAIN_PLAYER = "MAIN_PLAYER";

    public string main_player_id = MAIN_PLAYER;

    protected readonly Dictionary<string, TPlayer> _players = new();
    protected readonly Dictionary<string, TCharacter> _characters = new();
    protected readonly Dictionary<string, TItems> _items = new();
    protected readonly Dictionary<string, TBuilding> _buildings = new();
    protected readonly Dictionary<string, TInventory> _inventories = new();
    protected readonly Dictionary<string, TProgress> _progress = new();
    protected readonly Dictionary<string, TStatisticsModel> _statistics = new();
    /// <summary>
    /// Not readonly, unlike the merged tables, because the sales setters swap the whole dictionary;
    /// a reference kept from before a reply goes on showing the old sales.
    /// </summary>
    protected Dictionary<string, TSale> _sales = new();
    protected Dictionary<string, TIncrementalSale> _incrementalSales = new();
    protected readonly Dictionary<string, ChestDynamicModel> _playerChests = new();
    protected readonly Dictionary<string, ChestDynamicModel> _freeChests = new();
    protected readonly Dictionary<string, GameVariableModel> _gameVariables = new();

    /// <summary>
    /// Created up front, which the new() constraints allow, so GetInbox has an object to return
    /// before any reply.
    /// </summary>
    public TInbox inbox = new();
    public TFriend friends = new();
    public TSuggestedFriends suggested_friends = new();

    /// <summary>
    /// Still null while the constructor runs, and every merging setter depends on it.
    /// </summary>
    [Inject] [JsonIgnore] protected IJsonSystem _jsonSystem = null!;

    public GameDynamicModel()
    {
        // Written straight to the field, since the characters setter would call Merge before the
        // JSON system is injected.
        _characters[MAIN_PLAYER] = new TCharacter();
    }

    /// <summary>
    /// With Replace, Json.NET builds a new dictionary and calls the setter; otherwise it could fill
    /// the one the getter returns, and Merge would be bypassed.
    /// </summary>
    private const ObjectCreationHandling Fresh = ObjectCreationHandling.Replace;

    [JsonProperty(ObjectCreationHandling = Fresh)] public Dictionary<string, TPlayer> players { get => _players; set => Merge(_players, value); }
    [JsonProperty(ObjectCreationHandling = Fresh)] public Dictionary<string, TCharacter> characters { get => _characters; set => Merge(_characters, value); }
    [JsonProperty(ObjectCreationHandling = Fresh)] public Dictionary<string, TItems> items { get => _items; set => Merge(_items, value); }
    [JsonProperty(ObjectCreationHandling = Fresh)] public Dictionary<string, TBuilding> buildings { get => _buildings; set => Merge(_buildings, value); }
    [JsonProperty(ObjectCreationHandling = Fresh)] public Dictionary<string, TInventory> inventories { get => _inventories; set => Merge(_inventories, value); }
    [JsonProperty(ObjectCreationHandling = Fresh)] public Dictionary<string, TProgress> progress { get => _progress; set => Merge(_progress, value); }
    [JsonProperty(ObjectCreationHandling = Fresh)] public Dictionary<string, TStatisticsModel> statistics { get => _statistics; set => Merge(_statistics, value); }
    /// <summary>
    /// A sale missing from the reply disappears: with A and B held, a reply listing only B leaves B
    /// alone, whereas a merged table would still hold A.
    /// </summary>
    [JsonProperty(ObjectCreationHandling = Fresh)] public Dictionary<string, TSale> sales { get => _sales; set => _sales = value; }
    [JsonProperty(ObjectCreationHandling = Fresh)] public Dictionary<string, TIncrementalSale> incrementalSales { get => _incrementalSales; set => _incrementalSales = value; }
    [JsonProperty(ObjectCreationHandling = Fresh)] public Dictionary<string, ChestDynamicModel> playerChests { get => _playerChests; set => Merge(_playerChests, value); }
    [JsonProperty(ObjectCreationHandling = Fresh)] public Dictionary<string, ChestDynamicModel> freeChests { get => _freeChests; set => Merge(_freeChests, value); }
    /// <summary>
    /// Has no getter, so the variables are read through GetGameVariables and the GetVariable
    /// methods.
    /// </summary>
    [JsonProperty] public Dictionary<string, GameVariableModel> gameVariables { set => Merge(_gameVariables, value); }

    /// <summary>
    /// Null when main_player_id names a character that is not in the table.
    /// </summary>
    [JsonIgnore] public TCharacter? main_player => _characters.GetValueOrDefault(main_player_id);

    private void Merge<V>(Dictionary<string, V> table, Dictionary<string, V> incoming) where V : class =>
        _jsonSystem.PopulateDictionary(table, incoming);

    /// <summary>
    /// These id lists are live views, not copies: adding a new id to a table while looping over its
    /// list throws, so copy the list first.
    /// </summary>
    public IEnumerable<string> Players => _players.Keys;
    /// <summary>
    /// Leaves out the constructor's row, which GetCharacterCount does count.
    /// </summary>
    public IEnumerable<string> Characters => _characters.Keys.Where(id => id != MAIN_PLAYER);
    public IEnumerable<string> Items => _items.Keys;
    public IEnumerable<string> Buildings => _buildings.Keys;
    public IEnumerable<string> Inventories => _inventories.Keys;
    public IEnumerable<string> Progress => _progress.Keys;
    public IEnumerable<string> Statistics => _statistics.Keys;
    public IEnumerable<string> Sales => _sales.Keys;
    public IEnumerable<string> IncrementalSales => _incrementalSales.Keys;
    public IEnumerable<string> PlayerChests => _playerChests.Keys;
    public IEnumerable<string> FreeChests => _freeChests.Keys;

    /// <summary>
    /// Lookups by id return the stored row itself, so changes to it show everywhere, and null for
    /// an unknown id.
    /// </summary>
    public PlayerDynamicModel? GetPlayer(string id) => _players.GetValueOrDefault(id);
    public CharacterDynamicModel? GetCharacter(string id) => _characters.GetValueOrDefault(id);
    public ItemDynamicModel? GetItem(string id) => _items.GetValueOrDefault(id);
    public BuildingDynamicModel? GetBuilding(string id) => _buildings.GetValueOrDefault(id);
    public InventoryDynamicModel? GetInventory(string id) => _inventories.GetValueOrDefault(id);
    /// <summary>
    /// Scans all rows, as the table is keyed by inventory id, and returns the first match or null.
    /// </summary>
    public InventoryDynamicModel? GetInventoryByTemplateId(string templateId) =>
        _inventories.Values.FirstOrDefault(inventory => inventory.templateId == templateId);
    /// <summary>
    /// Looks the row up with the template id as its key; -1 means no row, which keeps it apart from
    /// a row at level 0.
    /// </summary>
    public int GetProgressLevel(string templateId) => _progress.TryGetValue(templateId, out var row) ? row.currentLevel : -1;
    public StatisticsDynamicModel? GetStatistic(string id) => _statistics.GetValueOrDefault(id);
    public InBoxModel GetInbox() => inbox;
    public SaleDynamicModel? GetSale(string id) => _sales.GetValueOrDefault(id);
    public ChestDynamicModel? GetPlayerChest(string id) => _playerChests.GetValueOrDefault(id);
    public ChestDynamicModel? GetFreeChest(string id) => _freeChests.GetValueOrDefault(id);
    public CharacterDynamicModel? GetMainCharacter() => main_player;
    /// <summary>
    /// A new array on each call, but holding the same row objects as the table.
    /// </summary>
    public BuildingDynamicModel[] GetBuildingsArray() => _buildings.Values.ToArray<BuildingDynamicModel>();

    /// <summary>
    /// Replaces the row object instead of filling it, so holders of the old row see no further
    /// changes; a row that is not of the game's own type fails the cast and throws.
    /// </summary>
    public void SetItem(string id, ItemDynamicModel row) => _items[id] = (TItems)row;
    public void SetBuilding(string id, BuildingDynamicModel row) => _buildings[id] = (TBuilding)row;
    public void SetStatistic(string id, StatisticsDynamicModel row) => _statistics[id] = (TStatisticsModel)row;
    public void SetSale(string id, SaleDynamicModel row) => _sales[id] = (TSale)row;
    public void SetIncrementalSale(string id, IncrementalSaleDynamicModel row) => _incrementalSales[id] = (TIncrementalSale)row;
    public void SetPlayerChest(string id, ChestDynamicModel row) => _playerChests[id] = row;
    public void SetFreeChest(string id, ChestDynamicModel row) => _freeChests[id] = row;

    /// <summary>
    /// Removing an unknown id does nothing.
    /// </summary>
    public void RemoveItem(string id) => _items.Remove(id);
    public void RemoveBuilding(string id) => _buildings.Remove(id);
    public void RemoveSale(string id) => _sales.Remove(id);
    public void RemoveIncrementalSale(string id) => _incrementalSales.Remove(id);
    public void RemovePlayerChest(string id) => _playerChests.Remove(id);
    public void RemoveFreeChest(string id) => _freeChests.Remove(id);

    public int GetCharacterCount() => _characters.Count;
    public int GetItemCount() => _items.Count;
    public int GetIncrementalSalesCount() => _incrementalSales.Count;

    /// <summary>
    /// A missing name gives the default here; a variable that exists receives the same default for
    /// its own conversion.
    /// </summary>
    public long GetVariableLong(string name, long defaultValue) =>
        _gameVariables.TryGetValue(name, out var variable) ? variable.GetAsLong(defaultValue) : defaultValue;
    public string GetVariableString(string name, string defaultValue) =>
        _gameVariables.TryGetValue(name, out var variable) ? variable.GetAsString(defaultValue) : defaultValue;
    public DateTime GetVariableDateTime(string name, DateTime defaultValue) =>
        _gameVariables.TryGetValue(name, out var variable) ? variable.GetAsDateTime(defaultValue) : defaultValue;
    public double GetVariableDouble(string name, double defaultValue) =>
        _gameVariables.TryGetValue(name, out var variable) ? variable.GetAsDouble(defaultValue) : defaultValue;

    public IReadOnlyDictionary<string, GameVariableModel> GetGameVariables() => _gameVariables;

    /// <summary>
    /// Runs lazily: the table is read as the caller loops, so adding a variable during the loop
    /// throws.
    /// </summary>
    public IEnumerable<GameVariableModel> GetVariablesStartingWith(string prefix)
    {
        foreach (var (name, variable) in _gameVariables)
        {
            // Ordinal and case-sensitive: "shop_" matches "shop_a" but not "Shop_a", and an empty
            // prefix matches every name.
            if (name.StartsWith(prefix, StringComparison.Ordinal))
                yield return variable;
        }
    }
}
