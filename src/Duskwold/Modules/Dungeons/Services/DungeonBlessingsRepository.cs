using Duskwold.Framework;
using Duskwold.Framework.Json;
using Duskwold.Framework.Shared.Repositories;
using Duskwold.Framework.Shared.Utils;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Dungeons.Domain;
using Duskwold.Server.Configuration;
using Duskwold.Server.Model;
using Newtonsoft.Json.Linq;

namespace Duskwold.Modules.Dungeons.Services;

/// <summary>The "dungeonBlessings" rows as blessing static models; the data text is read once into its object.</summary>
public sealed class DungeonBlessingsRepository(DuskwoldGameStaticModel configuration)
    : TemplateRepository<DungeonBlessingGameStaticModel, IDungeonBlessingStaticModel>, IDungeonBlessingsRepository
{
    protected override IReadOnlyDictionary<string, DungeonBlessingGameStaticModel> GetGameStaticModels() => configuration.dungeonBlessings;

    protected override IDungeonBlessingStaticModel Convert(DungeonBlessingGameStaticModel raw) =>
        new DungeonBlessingStaticModel(raw.id, EnumUtils.ParseSafe<eBlessingType>(raw.blessingType), raw.battles_count,
            Data(raw.id, raw.blessingData), raw.localization_key, raw.icon);

    // Text that is no object leaves the blessing without data, so each reader logs its missing key.
    private static JObject Data(string id, string text)
    {
        if (JsonObjectText.Parse(text) is { } data)
            return data;
        FrameworkLog.Error("#DUNGEONS# blessing " + id + " has data that is not a JSON object: " + text);
        return new JObject();
    }
}
