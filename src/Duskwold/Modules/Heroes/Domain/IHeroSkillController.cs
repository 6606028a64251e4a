
namespace Duskwold.Modules.Heroes.Domain;

public interface IHeroSkillController
{
    IHeroSkillModel Model { get; }

    void TryLevelUp(int heroTier);

    bool CanLevelUp(int heroTier, out eHeroSkillCantLevelUpReason reason, eHeroSkillCantLevelUpReason skipMask = eHeroSkillCantLevelUpReason.None);

    float GetBonus();

    float GetBonus(int level);
}
