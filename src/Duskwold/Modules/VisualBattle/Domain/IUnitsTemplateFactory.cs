using Duskwold.Framework.Shared.Bonuses;

namespace Duskwold.Modules.VisualBattle.Domain;

/// <summary>Unit templates from the catalogue, with the player's heroes' bonuses and earned skills.</summary>
public interface IUnitsTemplateFactory
{
    IBattleUnitAttributesTemplate CreateUnitAttributesTemplate(string armyId, string unitId);

    IBattleUnitAttributesTemplate CreateHeroAttributesTemplate(string armyId, string heroId);

    IBattleUnitAttributesTemplate CreateHeroAttributesTemplate(string armyId, string heroId, int tier, int level);

    IBattleUnitTemplate CreateTemplate(string armyId, string unitId, BattleContext battleContext);
}
