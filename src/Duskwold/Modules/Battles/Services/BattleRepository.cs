/*
 * Turns the raw battle rows of the game configuration into the templates that the rest of the
 * module reads.
 */
using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Repositories;
using Duskwold.Modules.Battles.Domain;
using Duskwold.Server.Configuration;
using Duskwold.Server.Model;

namespace Duskwold.Modules.Battles.Services;

/// <summary>The "battles" table as read-only templates; an enemy unit without its amount (or the reverse) is left out.</summary>
public sealed class BattleRepository : TemplateRepository<BattleGameStaticModel, IBattleStaticModel>, IBattleRepository
{
    [Inject] private DuskwoldGameStaticModel _configuration = null!;

    /// <summary>
    /// A configuration without a battles table counts as an empty one.
    /// </summary>
    protected override IReadOnlyDictionary<string, BattleGameStaticModel> GetGameStaticModels() =>
        _configuration.battles ?? new Dictionary<string, BattleGameStaticModel>();

    /// <summary>
    /// Units and amounts are paired by position, and Zip stops at the shorter list: three units
    /// with two amounts give two pairs.
    /// </summary>
    protected override IBattleStaticModel Convert(BattleGameStaticModel raw) =>
        new BattleStaticModel(raw.id, raw.victory_points,
            raw.enemy_units.Zip(raw.amounts, (unit, amount) => new KeyValuePair<string, long>(unit, amount)).ToList(),
            raw.visual_scene_id, raw.battle_name, raw.duration, raw.max_heroes);
}
