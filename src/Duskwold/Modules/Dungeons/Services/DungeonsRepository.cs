/*
 * Supplies the base repository with the configuration's dungeon rows and their conversion into the
 * static models from which DungeonsSystem makes its runs.
 */
using Duskwold.Framework.Shared.Repositories;
using Duskwold.Modules.Dungeons.Domain;
using Duskwold.Server.Configuration;
using Duskwold.Server.Model;

namespace Duskwold.Modules.Dungeons.Services;

/// <summary>The "dungeons" rows as dungeon static models.</summary>
public sealed class DungeonsRepository(DuskwoldGameStaticModel configuration)
    : TemplateRepository<DungeonGameStaticModel, IDungeonStaticModel>, IDungeonsRepository
{
    protected override IReadOnlyDictionary<string, DungeonGameStaticModel> GetGameStaticModels() => configuration.dungeons;

    /// <summary>
    /// Arguments go by position, so a swapped pair, such as the minimum and maximum mystery rooms,
    /// could go unnoticed.
    /// </summary>
    protected override IDungeonStaticModel Convert(DungeonGameStaticModel raw) =>
        new DungeonStaticModel(raw.id, raw.layout, raw.max_heroes_amount, raw.min_mystery_rooms, raw.max_mystery_rooms,
            raw.localization_key, raw.background_sprite, raw.music_theme);
}
