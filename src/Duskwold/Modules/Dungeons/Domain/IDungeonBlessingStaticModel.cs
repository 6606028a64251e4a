using Duskwold.Framework.Shared;
using Newtonsoft.Json.Linq;

namespace Duskwold.Modules.Dungeons.Domain;

/// <summary>A blessing's kind and its data (a combat-skill blessing names its skill under "skillId").</summary>
public interface IDungeonBlessingStaticModel
{
    eBlessingType Type { get; }

    JObject? BlessingData { get; }
}
