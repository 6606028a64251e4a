/*
 * Holds one limit's two running counts, both starting at 0, beside its fixed row.
 */
namespace Duskwold.Game.GameplayLimits.Domain;

public sealed class GameplayLimitModel(IGameplayLimitStaticModel staticModel) : IGameplayLimitModel
{
    public int SessionCounter { get; set; }

    public int DailyCounter { get; set; }

    public IGameplayLimitStaticModel StaticModel { get; } = staticModel;
}
