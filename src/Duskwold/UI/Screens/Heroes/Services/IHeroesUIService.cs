using Duskwold.Modules.Heroes.Domain;

namespace Duskwold.UI.Screens.Heroes.Services;

/// <summary>The action side of the hero screens: the heroes' steps, seating in castle rooms and the way a picked hero is taken.</summary>
public interface IHeroesUIService
{
    IHeroController? FindHero(string heroId);

    /// <summary>Seats the hero in the room, freeing whoever sat there first.</summary>
    bool AssignHero(string heroId, string roomId);

    Task TryLevelUpHero(string heroId);

    Task TryTierUpHero(string heroId);

    /// <summary>Pays and takes the skill's next level at the hero's present tier; refused (or a missing skill, logged) it does nothing.</summary>
    void TryLevelUpHeroSkill(string heroId, string skillId);

    bool HasEnoughTokensToTierUp(IHeroController hero, out int tokensNeeded);

    void ShowMissingHeroFragmentsMenu(int missingAmount);

    /// <summary>Clears the hero's "new" mark.</summary>
    void ForgetHero(string heroId);

    /// <summary>Clears every hero's "new" mark, locked ones too, and the footer's "any new hero" mark.</summary>
    void ForgetHeroes();

    /// <summary>Takes down the notice that the hero's rest is over.</summary>
    void TryDismissNotifications(string heroId);

    void ShowSpendTokensMenu(int tokensNeeded, Duskwold.Modules.Collections.Domain.eCollectionCardRarity rarity, Action onConfirm);

    /// <summary>
    /// Takes a picked hero: a free hero runs <paramref name="onSelect"/> at once; a resting hero first offers to end
    /// its rest with gems (the shop offered for missing gems when <paramref name="allowShopNavigation"/>) and goes on
    /// only when paid; a hero seated in another room asks to move it there (freed, then <paramref name="onSelect"/>,
    /// only when accepted); one away on an adventure or in a dungeon is refused with a message.
    /// <paramref name="onSelect"/> runs at most once.
    /// </summary>
    void TrySelectHero(string heroId, Action? onSelect, bool allowShopNavigation = false);
}
