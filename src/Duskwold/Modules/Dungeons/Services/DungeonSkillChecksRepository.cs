/*
 * Converts configured skill-check rows into the models that skill-check rooms hold, looked up by
 * id when room rows are converted and when a saved room is loaded.
 */
using Duskwold.Framework.Shared.Repositories;
using Duskwold.Framework.Shared.Utils;
using Duskwold.Modules.Dungeons.Domain;
using Duskwold.Server.Configuration;
using Duskwold.Server.Model;

namespace Duskwold.Modules.Dungeons.Services;

/// <summary>The "dungeonSkillChecks" rows as skill-check static models.</summary>
public sealed class DungeonSkillChecksRepository(DuskwoldGameStaticModel configuration)
    : TemplateRepository<DungeonSkillCheckGameStaticModel, IDungeonRoomSkillCheckStaticModel>, IDungeonSkillChecksRepository
{
    protected override IReadOnlyDictionary<string, DungeonSkillCheckGameStaticModel> GetGameStaticModels() => configuration.dungeonSkillChecks;

    /// <summary>
    /// Fields pass over unchanged except failure_damage, which is read through NumericValue, as the
    /// chances in the room rows are.
    /// </summary>
    protected override IDungeonRoomSkillCheckStaticModel Convert(DungeonSkillCheckGameStaticModel raw) =>
        new DungeonRoomSkillCheckStaticModel(raw.id, raw.attribute, raw.min_value, raw.required_value,
            new NumericValue(raw.failure_damage).Value, raw.theme, raw.banner);
}
