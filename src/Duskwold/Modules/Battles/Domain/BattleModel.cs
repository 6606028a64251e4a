/*
 * Wraps a battle's configuration; BattleSystem creates one for each BattleController.
 */
namespace Duskwold.Modules.Battles.Domain;

public sealed class BattleModel(IBattleStaticModel staticModel) : IBattleModel
{
    public IBattleStaticModel StaticModel { get; } = staticModel;
}
