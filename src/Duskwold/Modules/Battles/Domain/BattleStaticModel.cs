/*
 * Carries a battle's configured values; BattleController adds EnemyUnits to the enemy in list
 * order.
 */
namespace Duskwold.Modules.Battles.Domain;

public sealed record BattleStaticModel(string Id, int VictoryPoints, IReadOnlyList<KeyValuePair<string, long>> EnemyUnits, string VisualSceneId,
    string Name, int Duration, int MaxHeroes) : IBattleStaticModel;
