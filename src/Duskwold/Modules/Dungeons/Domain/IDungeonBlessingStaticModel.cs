using Duskwold.Framework.Shared.Vocabulary;
using Newtonsoft.Json.Linq;

namespace Duskwold.Modules.Dungeons.Domain;

/// <summary>A blessing's kind, how many battle rooms it lasts (−1 for the whole run, 0 or less once at once) and its
/// data (a combat-skill blessing names its skill under "skillId").</summary>
public interface IDungeonBlessingStaticModel
{
    string Id { get; }

    eBlessingType Type { get; }

    bool IsInfinite { get; }

    int BaseBattlesCount { get; }

    JObject BlessingData { get; }

    string LocalizationKey { get; }

    string Icon { get; }
}
