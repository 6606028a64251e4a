
namespace Duskwold.Modules.Heroes.Domain;

public interface IHeroSkillController
{
    IHeroSkillModel Model { get; }

    void TryLevelUp(int heroTier);

    bool CanLevelUp(int heroTier, out eHeroSkillCantLevelUpReason reason, eHeroSkillCantLevelUpReason skipMask = eHeroSkillCantLevelUpReason.None);

    /// <summary>Whether the skill could take its next level were its price held: the tier and its last level only.</summary>
    bool CanLevelUpNoCosts(int heroTier, out eHeroSkillCantLevelUpReason reason);

    float GetBonus();

    float GetBonus(int level);
}
