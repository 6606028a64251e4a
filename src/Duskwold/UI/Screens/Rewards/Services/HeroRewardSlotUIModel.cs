using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Collections.Domain;
using Duskwold.Modules.Heroes.Domain;
using Duskwold.UI.Framework.Widgets.RewardSlot;
using Texts = Duskwold.Engine.Localization.Localization;

namespace Duskwold.UI.Screens.Rewards.Services;

/// <summary>A hero's fragments: its card picture, name and rarity, and the fragments its bar fills from and to.</summary>
public sealed class HeroRewardSlotUIModel(string heroId, int amount, bool isNew) : IHeroRewardSlotUIModel
{
    public const string Sheet = "HEROES";

    private IHeroController? _hero;
    private Texts? _texts;

    public bool IsNew { get; } = isNew;

    public string Id { get; } = heroId;

    public eRewardType RewardType => eRewardType.Hero;

    public string Sprite { get; } = "icon_card_" + heroId.ToLowerInvariant();

    public string NameLocalized => RewardTexts.Get(_texts, "HERO_" + Id.ToUpperInvariant() + "_NAME", Sheet);

    public string AmountFormatted { get; } = RewardTexts.Times(amount);

    public double Amount { get; } = amount;

    public bool IsServerReward => true;

    public eCollectionCardRarity Rarity { get; private set; }

    public int CurrentFragments => _hero?.Model.Fragments ?? 0;

    public int NextLevelFragments => _hero?.NextTierFragmentsCost ?? 0;

    public int RequiredFragmentsToUnlock => _hero?.Model.StaticModel.Tiers is { Count: > 0 } tiers ? tiers[0].RequiredFragments : 0;

    public bool IsLocked => _hero is not { Model.IsUnlocked: true };

    /// <summary>Where the bar starts: for a new hero as far below the unlock as the reward, else the fragments before it.</summary>
    public int StartingFragments => IsNew ? CurrentFragments + RequiredFragmentsToUnlock - (int)Amount : Math.Max(0, CurrentFragments - (int)Amount);

    [Inject]
    public void OnInject(IHeroesSystem heroes, [Inject(Optional = true)] Texts? texts)
    {
        _texts = texts;
        if (heroes.TryFind(Id, out var hero))
        {
            _hero = hero;
            Rarity = hero.Model.StaticModel.Rarity;
        }
    }
}
