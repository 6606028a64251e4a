using Duskwold.Framework.Shared.Bonuses;
using Duskwold.Modules.VisualBattle.Domain;

namespace Duskwold.UI.Screens.BattleTest.Services;

/// <summary>The test battle runs until a side is gone and takes any number of stacks; it names no scene of its own.</summary>
public sealed class DebugVisualBattleExternalDataService : IVisualBattleExternalDataService
{
    public const float Duration = 999999f;
    public const int MaxDeployable = 999999;

    public float GetBattleDuration(BattleContext context) => Duration;

    public int GetBattleMaxDeployableHeroCount(BattleContext context) => MaxDeployable;

    public int GetBattleMaxDeployableTroopsCount(BattleContext context) => MaxDeployable;

    public string? GetBattleSceneId(BattleContext context) => "";
}
