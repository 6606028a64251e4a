using Duskwold.Framework.Assets;
using Duskwold.Rules.Buildings;
using Duskwold.Rules.Resources;
using Duskwold.Rules.Items;

namespace Duskwold.Server.Model;

/// <summary>The static game configuration from the game-data bundle, and the device's local user id.</summary>
public interface IGameStaticModel : IBundleRows
{
    /// <summary>The user id stored on this device; the login sends it, and a register or a login that succeeds
    /// stores it.</summary>
    string LocalUserId { get; set; }

    /// <summary>The server does not know the id the login sent: when the device keeps another id beside it (the
    /// preferences and the account file differ), that one is sent from now on and true is returned; otherwise the
    /// login starts over from the first id and false is returned. Nothing is written: both ids stay until one logs
    /// in.</summary>
    bool RefuseLocalUserId();

    IEnumerable<string> Crcs { get; }
    IEnumerable<string> InApps { get; }
    IEnumerable<string> InGames { get; }
    IEnumerable<string> Resources { get; }
    IEnumerable<string> Characters { get; }
    IEnumerable<string> Levelings { get; }
    IEnumerable<string> Items { get; }
    IEnumerable<string> Buildings { get; }
    IEnumerable<string> Inventories { get; }
    IEnumerable<string> Configurations { get; }
    IEnumerable<string> GachaSpins { get; }
    IEnumerable<string> Bundles { get; }
    IEnumerable<string> Arenas { get; }
    IEnumerable<string> QuestGroups { get; }
    IEnumerable<string> Quests { get; }
    IEnumerable<string> Chests { get; }

    string GetCrc(string id);
    InAppStaticModel? GetInApp(string id);
    InGameStaticModel? GetInGame(string id);
    ResourceStaticModel? GetResource(string id);
    bool TryGetResource(string id, out ResourceStaticModel? row);
    CharacterStaticModel? GetCharacter(string id);
    IReadOnlyDictionary<string, LevelingStaticModel> GetLeveling();
    ItemStaticModel? GetItem(string id);
    BuildingStaticModel? GetBuilding(string id);
    InventoryStaticModel? GetInventory(string id);
    ConfigurationGameStaticModel? GetConfiguration();
    GachaSpinStaticModel? GetGachaSpin(string id);
    ResourceStaticModel[] GetResourcesArray();
    string? GetPremiumResourceId();

    void SetLeveling(string id, LevelingStaticModel row);
    void SetGachaSpin(string id, GachaSpinStaticModel row);

    /// <summary>
    /// Fills <paramref name="target"/> from the built-in copy of the bundle or from the device cache,
    /// each only when its MD5 equals <paramref name="crc"/>; false means the bundle must be downloaded.
    /// </summary>
    bool UseBundleInCache(object target, string bundleName, string crc);

    /// <summary>Fills <paramref name="target"/> from a downloaded bundle and caches it for the next start.</summary>
    bool SetAndSave(object target, string bundleName, string crc, string content);
}
