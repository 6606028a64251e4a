using Duskwold.Framework.Shared.Bonuses;

namespace Duskwold.UI.Screens.Battles.Services;

/// <summary>The read side of the battle menu: the deploy panel's models, the battle's name and its info tags.</summary>
public interface IBattleUIModelsService
{
    BattleContext CurrentBattleContext { get; }

    int MaxDeployableTroopCount { get; }

    int MaxDeployableHeroCount { get; }

    /// <summary>"???" for a battle this menu cannot name.</summary>
    string GetActiveBattleNameLocalized();

    /// <summary>The hero limit (event battles), the reward when there is one and the time limit, computed on each enumeration.</summary>
    IEnumerable<string> GetActiveBattleTagModels();

    IBattleArmyDeployerUIModel GetBattleArmyDeployerUIModel();

    /// <summary>The player's troops by their configured order (ties in the army's order); ids the catalogue lacks are left out.</summary>
    IReadOnlyList<IBattleTroopDeployerUIModel> GetAvailableTroopsToDeploy();

    /// <summary>The sprite name of the unit's icon as its unit row gives it; empty for a unit the catalogue lacks.</summary>
    string GetUnitPortrait(string unitId);
}
