/*
 * Loads the configuration tables and answers lookups on them. UseBundleInCache tries the built-in
 * copy, then the copy in the preferences, and SetAndSave takes a download when neither fits. Each
 * route compares an MD5 with the announced checksum first, and the tables are then filled either
 * by Set, which parses the text, or by TakeTablesReadAhead, which hands over tables parsed
 * earlier. Readers go through the Get methods, and those built on Find report a missing id.
 * Injection must have run before loading, the user id or a failed lookup is used.
 */
using Duskwold.Framework.Assets;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Platform;
using Duskwold.Framework;
using Duskwold.Framework.Json;
using Duskwold.Platform.Analytics;
using Duskwold.Rules.Protocol;
using Duskwold.Server.Settings;
using System.Collections;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;
using Duskwold.Rules.Buildings;
using Duskwold.Rules.Resources;
using Duskwold.Rules.Items;

namespace Duskwold.Server.Model;

/// <summary>
/// The static game configuration: id-keyed tables filled in place from the game-data bundle, generic over
/// the row types so that a game can put its own rows into the framework's tables. It also chooses where
/// the bundle comes from (built-in copy, device cache) and keeps the device cache.
/// </summary>
public class GameStaticModel<TInApps, TInGames, TResources, TCharacters, TLeveling, TItems, TBuildings, TInventory,
    TConfig, TGachaSpin, TBundle, TArena, TQuest, TQuestGroup> : IGameStaticModel
    where TInApps : InAppStaticModel
    where TInGames : InGameStaticModel
    where TResources : ResourceStaticModel
    where TCharacters : CharacterStaticModel
    where TLeveling : LevelingStaticModel
    where TItems : ItemStaticModel
    where TBuildings : BuildingStaticModel
    where TInventory : InventoryStaticModel
    where TConfig : ConfigurationGameStaticModel
    where TGachaSpin : GachaSpinStaticModel
    where TBundle : BundleModel
    where TArena : ArenaStaticModel
    where TQuest : QuestStaticModel
    where TQuestGroup : QuestGroupStaticModel
{
    public const string PREF_LOCAL_USER_ID = LocalPlayerId.PreferenceKey;
    /// <summary>
    /// These three keys describe a single cache slot: the name, checksum and text of the last
    /// bundle saved. Saving another bundle overwrites them, and renaming a key makes devices miss
    /// their cache and download again.
    /// </summary>
    public const string PREF_BUNDLE_NAME = "gdbn";
    public const string PREF_BUNDLE_CRC = "gdc";
    public const string PREF_BUNDLE_CONTENT = "gdf";
    public const string CONFIG_ID = "config";

    public Dictionary<string, string> crcList = new();
    public Dictionary<string, TInApps> inApps = new();
    public Dictionary<string, TInGames> inGames = new();
    public Dictionary<string, TResources> resources = new();
    public Dictionary<string, TCharacters> characters = new();
    public Dictionary<string, TLeveling> leveling = new();
    public Dictionary<string, TItems> items = new();
    /// <summary>
    /// The attribute ties the field to the bundle's "buildings" key, so the table is filled
    /// although the field has another name.
    /// </summary>
    [JsonProperty("buildings")] public Dictionary<string, TBuildings> buildingsOld = new();
    public Dictionary<string, TInventory> inventories = new();
    public Dictionary<string, TConfig> config = new();
    public Dictionary<string, TGachaSpin> spins = new();
    public Dictionary<string, TBundle> bundles = new();
    public Dictionary<string, TArena> arenas = new();
    public Dictionary<string, TQuestGroup> questGroups = new();
    public Dictionary<string, TQuest> quests = new();
    public Dictionary<string, ChestStaticModel> chestsOld = new();

    /// <summary>
    /// The null! initialisers only quiet the compiler; these services are unusable until injection
    /// has run. JsonIgnore keeps them from being treated as tables when the bundle is read.
    /// </summary>
    [Inject] [JsonIgnore] protected IJsonSystem _jsonSystem = null!;
    [Inject] [JsonIgnore] protected CoreServerSettings _serverSettings = null!;
    [Inject] [JsonIgnore] protected ISecuritySigner _signer = null!;
    [Inject] [JsonIgnore] protected IAnalyticsProvider _analytics = null!;
    [Inject] [JsonIgnore] protected PreferenceStore _preferences = null!;
    [Inject] [JsonIgnore] protected IBuiltInBundleSource _builtInBundles = null!;

    private LocalPlayerId? _localPlayerId;

    /// <summary>
    /// Created on first use because _preferences is not yet injected while the field initialisers
    /// run.
    /// </summary>
    private LocalPlayerId PlayerId => _localPlayerId ??= new LocalPlayerId(_preferences);

    [JsonIgnore]
    public string LocalUserId
    {
        get => PlayerId.Current;
        set => PlayerId.Store(value);
    }

    public bool RefuseLocalUserId() => PlayerId.Refuse();

    /// <summary>
    /// This and the properties below expose the live keys of their tables, not copies. Adding a row
    /// while one is being enumerated makes the enumeration throw.
    /// </summary>
    [JsonIgnore] public IEnumerable<string> Crcs => crcList.Keys;
    [JsonIgnore] public IEnumerable<string> InApps => inApps.Keys;
    [JsonIgnore] public IEnumerable<string> InGames => inGames.Keys;
    [JsonIgnore] public IEnumerable<string> Resources => resources.Keys;
    [JsonIgnore] public IEnumerable<string> Characters => characters.Keys;
    [JsonIgnore] public IEnumerable<string> Levelings => leveling.Keys;
    [JsonIgnore] public IEnumerable<string> Items => items.Keys;
    [JsonIgnore] public IEnumerable<string> Buildings => buildingsOld.Keys;
    [JsonIgnore] public IEnumerable<string> Inventories => inventories.Keys;
    [JsonIgnore] public IEnumerable<string> Configurations => config.Keys;
    [JsonIgnore] public IEnumerable<string> GachaSpins => spins.Keys;
    [JsonIgnore] public IEnumerable<string> Bundles => bundles.Keys;
    [JsonIgnore] public IEnumerable<string> Arenas => arenas.Keys;
    [JsonIgnore] public IEnumerable<string> QuestGroups => questGroups.Keys;
    [JsonIgnore] public IEnumerable<string> Quests => quests.Keys;
    [JsonIgnore] public IEnumerable<string> Chests => chestsOld.Keys;

    /// <summary>
    /// Turns a missing entry into an empty string, after Find has reported it, so callers need no
    /// null check.
    /// </summary>
    public string GetCrc(string id) => Find(crcList, id, "Crc") ?? "";
    public InAppStaticModel? GetInApp(string id) => Find(inApps, id, "InApp");
    public InGameStaticModel? GetInGame(string id) => Find(inGames, id, "InGame");
    public ResourceStaticModel? GetResource(string id) => Find(resources, id, "Resource");

    /// <summary>
    /// The quiet lookup: a missing id gives false and a null row, with no log line or analytics
    /// event. Use it where absence is a normal answer.
    /// </summary>
    public bool TryGetResource(string id, out ResourceStaticModel? row)
    {
        // An out argument must match the table's row type exactly, hence the local variable before
        // the assignment to the base type.
        var found = resources.TryGetValue(id, out var typed);
        row = typed;
        return found;
    }

    public CharacterStaticModel? GetCharacter(string id) => Find(characters, id, "Character");
    /// <summary>
    /// A dictionary of TLeveling cannot be passed as one of the base type, so each call builds a
    /// new dictionary. Later additions to the table do not show in it, but the row objects are
    /// shared.
    /// </summary>
    public IReadOnlyDictionary<string, LevelingStaticModel> GetLeveling() =>
        leveling.ToDictionary(pair => pair.Key, pair => (LevelingStaticModel)pair.Value);
    public ItemStaticModel? GetItem(string id) => Find(items, id, "Item");
    public BuildingStaticModel? GetBuilding(string id) => Find(buildingsOld, id, "Building");
    public InventoryStaticModel? GetInventory(string id) => Find(inventories, id, "Inventory");
    /// <summary>
    /// The configuration table is read as a single row, the one stored under CONFIG_ID.
    /// </summary>
    public ConfigurationGameStaticModel? GetConfiguration() => Find(config, CONFIG_ID, "Configuration");
    public GachaSpinStaticModel? GetGachaSpin(string id) => Find(spins, id, "Spin");
    public BundleModel? GetBundleModel(string id) => Find(bundles, id, "Bundle");
    public QuestStaticModel? GetQuest(string id) => Find(quests, id, "Quest");
    public ResourceStaticModel[] GetResourcesArray() => resources.Values.ToArray<ResourceStaticModel>();
    /// <summary>
    /// Takes the first row flagged premium and gives null, unreported, when no row has the flag.
    /// </summary>
    public string? GetPremiumResourceId() => resources.Values.FirstOrDefault(row => row.premium)?.id;

    /// <summary>
    /// Adds the row or replaces the one with that id. The cast throws when the row is not of the
    /// game's own TLeveling type; SetGachaSpin has the same rule for TGachaSpin.
    /// </summary>
    public void SetLeveling(string id, LevelingStaticModel row) => leveling[id] = (TLeveling)row;
    public void SetGachaSpin(string id, GachaSpinStaticModel row) => spins[id] = (TGachaSpin)row;

    /// <summary>
    /// Empties the tables but keeps the dictionary objects, so references to them stay valid.
    /// TakeTablesReadAhead refuses a model that still holds rows, so a subclass that adds tables
    /// has to clear them here as well.
    /// </summary>
    public virtual void Clear()
    {
        crcList.Clear();
        inApps.Clear();
        inGames.Clear();
        resources.Clear();
        characters.Clear();
        leveling.Clear();
        items.Clear();
        buildingsOld.Clear();
        inventories.Clear();
        config.Clear();
        spins.Clear();
        bundles.Clear();
        arenas.Clear();
        questGroups.Clear();
        quests.Clear();
        chestsOld.Clear();
    }

    public bool UseBundleInCache(object target, string bundleName, string crc)
    {
        // Only the built-in copy is looked up with the suffix; the preferences store and compare
        // the plain bundle name.
        var name = _serverSettings.EncryptedBundle ? bundleName + CoreServerSettings.ENCRYPTED_BUNDLE_URL_SUFFIX : bundleName;
        var builtIn = ReadBuiltInCopy(name);
        // The checksum is that of the readable text, so the MD5 is taken after ReadBuiltInCopy has
        // deciphered it.
        if (builtIn != null && _signer.Md5(builtIn) == crc)
        {
            FrameworkLog.Info("Using GameData from file cache! " + name);
            // Parsing is the fallback for when no read-ahead tables can be taken. If it fails too,
            // the method returns false without trying the preferences.
            return TakeTablesReadAhead(builtIn) || Set(target, builtIn);
        }

        // Comparing the short name and checksum first avoids loading and hashing the whole cached
        // text when another bundle or version is stored.
        if (_preferences.GetString(PREF_BUNDLE_NAME, "") != bundleName || _preferences.GetString(PREF_BUNDLE_CRC, "") != crc)
            return false;
        var cached = _preferences.GetString(PREF_BUNDLE_CONTENT, "");
        // The stored checksum only says what the text should be, so the text is hashed again to
        // catch a damaged or half-saved cache.
        var cachedMd5 = _signer.Md5(cached);
        if (cachedMd5 == crc)
        {
            FrameworkLog.Info("Using GameData from cache! " + bundleName);
            return Set(target, cached);
        }
        FrameworkLog.Error("GameData cache file wrong CRC. Local=" + cachedMd5 + " Remote=" + crc + " Requesting a new file.");
        return false;
    }

    /// <summary>
    /// A download whose MD5 differs from the announced checksum is damaged or stale: it is neither used
    /// nor cached, and the caller treats it as a failed download.
    /// </summary>
    public bool SetAndSave(object target, string bundleName, string crc, string content)
    {
        var md5 = _signer.Md5(content);
        if (md5 != crc)
        {
            FrameworkLog.Error("GameData download wrong CRC. Local=" + md5 + " Remote=" + crc + " " + bundleName);
            return false;
        }
        // Filling comes before saving, so a text that cannot be read never reaches the cache.
        if (!Set(target, content))
            return false;
        // The three values are written one by one. If only the new name and checksum were kept
        // beside the old text, the hash check in UseBundleInCache would fail and the bundle would
        // be downloaded again.
        _preferences.SetString(PREF_BUNDLE_NAME, bundleName);
        _preferences.SetString(PREF_BUNDLE_CRC, md5);
        _preferences.SetString(PREF_BUNDLE_CONTENT, content);
        FrameworkLog.Info("New game data used and saved for next boot ups " + bundleName);
        return true;
    }

    /// <summary>
    /// Turns any exception from checking or filling into a log line and false, which callers pass
    /// on as a bundle that could not be used.
    /// </summary>
    protected bool Set(object target, string content)
    {
        try
        {
            // Reading the whole text first means a damaged bundle leaves every table as it was.
            WellFormedJson.Check(content);
            _jsonSystem.PopulateObject(content, target);
            return true;
        }
        catch (Exception exception)
        {
            FrameworkLog.Error("UNABLE TO DESERIALIZE GAME STATIC DATA CONTENT. FORCING RELOAD. " + exception);
            return false;
        }
    }

    /// <summary>
    /// Takes the tables read ahead from this very text (<see cref="GameDataReadAhead"/>) when this model holds no rows
    /// yet: what reading the text into the model would leave, without reading it. Each table the serializer would
    /// fill is handed over: the rows go into a table this model keeps (as reading the text would put them), any other
    /// table is the one read. A read not ended yet is waited for. False, and nothing changed, when there is no such
    /// offer, its read failed or this model holds rows.
    /// </summary>
    private bool TakeTablesReadAhead(string text)
    {
        // Resolving the contract from GetType() includes tables declared by a subclass. Ignored
        // members and those that cannot be both read and written are left out.
        var tables = ((JsonObjectContract)TablesContracts.ResolveContract(GetType())).Properties
            .Where(table => table is { Ignored: false, Readable: true, Writable: true, ValueProvider: not null }).ToList();
        // Checked before the offer is taken, so a refusal leaves it untouched. Null and empty
        // collections pass; one row in resources gives a count of 1 and sends the caller back to
        // parsing.
        if (tables.Any(table => table.ValueProvider!.GetValue(this) is not (null or ICollection { Count: 0 })))
            return false;
        // Blocks the calling thread until the read ends. The result must have exactly this model's
        // type, because the value providers below are applied to both objects.
        if (GameDataReadAhead.Take(text)?.GetAwaiter().GetResult() is not { } ahead || ahead.GetType() != GetType())
            return false;
        foreach (var table in tables)
        {
            var read = table.ValueProvider!.GetValue(ahead);
            // Copying rows into the existing dictionary keeps references to it valid. The row
            // objects themselves are shared with the read-ahead model, not cloned.
            if (table.ValueProvider.GetValue(this) is IDictionary kept && read is IDictionary rows)
            {
                foreach (DictionaryEntry row in rows)
                    kept[row.Key] = row.Value;
            }
            else
            {
                table.ValueProvider.SetValue(this, read);
            }
        }
        return true;
    }

    /// <summary>The serializer's own view of the model's members, from the resolver the JSON system reads with.</summary>
    private static readonly IContractResolver TablesContracts = GameContractResolver.Instance;

    /// <summary>
    /// Null means no usable copy, whether it is absent or cannot be deciphered, and lets
    /// UseBundleInCache go on to the preferences. Without encryption the text is returned as read.
    /// </summary>
    private string? ReadBuiltInCopy(string name)
    {
        var text = _builtInBundles.Read(name);
        if (text == null || !_serverSettings.EncryptedBundle)
            return text;
        try
        {
            return _serverSettings.DecryptWithCallCipher(text);
        }
        catch (Exception exception)
        {
            FrameworkLog.Error("Built-in game data " + name + " cannot be deciphered: " + exception.Message);
            return null;
        }
    }

    /// <summary>
    /// Each miss sends a critical analytics event and logs the same message, then returns null for
    /// the caller to handle. GetItem("x") on an empty table reports "Missing static of type Item
    /// with id x".
    /// </summary>
    private T? Find<T>(Dictionary<string, T> table, string id, string kind) where T : class
    {
        if (table.TryGetValue(id, out var row))
            return row;
        var message = string.Format("Missing static of type {0} with id {1}", kind, id);
        _analytics.SendEvent(new ErrorEvent("MISSING_STATIC", ESeverity.Critical, message));
        FrameworkLog.Error(message);
        return null;
    }
}
