using Duskwold.Framework.Shared.Vocabulary;

namespace Duskwold.UI.Screens.Heroes.Services;

/// <summary>One attribute of a hero for a task, with what its next step adds: the tier step's gain, else the level
/// step's (at most one of the two is above 0). <see cref="Icon"/> names the attribute's mark.</summary>
public sealed record HeroAttributeWithDeltaUIModel(eHeroAttribute Attribute, string Icon, string NameLocalized, int CurrentValue, int NextLevelBonus, int NextTierBonus)
{
    public int Delta => NextTierBonus > 0 ? NextTierBonus : NextLevelBonus;
}
