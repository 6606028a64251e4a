/*
 * Holds one configured blessing as an immutable record, where a battle count of −1 marks a
 * blessing that lasts the whole run.
 */
using Duskwold.Framework.Shared.Vocabulary;
using Newtonsoft.Json.Linq;

namespace Duskwold.Modules.Dungeons.Domain;

public sealed record DungeonBlessingStaticModel(string Id, eBlessingType Type, int BaseBattlesCount, JObject BlessingData,
    string LocalizationKey, string Icon) : IDungeonBlessingStaticModel
{
    public const int INFINITE_BATTLES = -1;

    /// <summary>
    /// Exactly −1 counts as infinite; 0 does not.
    /// </summary>
    public bool IsInfinite => BaseBattlesCount == INFINITE_BATTLES;
}
