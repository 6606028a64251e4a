using Duskwold.Framework;
using Duskwold.Modules.Heroes.Domain;
using Duskwold.UI.Framework.Game.Ports;

namespace Duskwold.UI.Screens.Heroes.Services;

/// <summary>
/// A skill's level-up area, read from the live skill with the hero's present tier: the next level's price, or the
/// tier it waits for, or nothing once maxed. A price the purse cannot pay still offers the step, with its costs.
/// </summary>
public sealed class HeroSkillLevelUpUIModel(IHeroController hero, IHeroSkillController skill, Func<IReadOnlyDictionary<string, double>, IEnumerable<ICurrencyValueUIModel>> costs)
{
    public enum eState
    {
        Maxed = 0,
        CanLevelUp = 1,
        RequiresHigherTier = 2,
    }

    public eState State
    {
        get
        {
            skill.CanLevelUp(hero.Model.Tier, out var reason);
            switch (reason)
            {
                case eHeroSkillCantLevelUpReason.None:
                case eHeroSkillCantLevelUpReason.CantAffordCurrencies:
                    return eState.CanLevelUp;
                case eHeroSkillCantLevelUpReason.Maxed:
                    return eState.Maxed;
                case eHeroSkillCantLevelUpReason.RequiresHigherHeroTier:
                    return eState.RequiresHigherTier;
                default:
                    FrameworkLog.Error("Unhandled reason: " + reason);
                    return eState.CanLevelUp;
            }
        }
    }

    public string HeroId => hero.Id;

    public string SkillId => skill.Model.StaticModel.Id;

    public int NextRequiredHeroTier => skill.Model.IsMaxed ? 0 : skill.Model.StaticModel.Levels[skill.Model.Level].RequiredHeroTier;

    public IEnumerable<ICurrencyValueUIModel> NextLevelCosts => skill.Model.IsMaxed ? [] : costs(skill.Model.NextLevelCosts);
}
