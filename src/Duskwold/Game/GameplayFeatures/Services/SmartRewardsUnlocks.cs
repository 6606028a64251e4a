using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared;
using Duskwold.Game.GameplayFeatures.Domain;
using Duskwold.Modules.SmartRewards.Domain;

namespace Duskwold.Game.GameplayFeatures.Services;

/// <summary>
/// The unlocks the reward dealer asks for. The mine and the inventory follow the feature rules; the witch, its deck,
/// the heroes and the castle have no unlock rule yet and count as locked, so their cards are not dealt.
/// </summary>
public sealed class SmartRewardsUnlocks() : StandIn("the witch, heroes and castle unlock rules"), ISmartRewardsUnlocks
{
    [Inject] private IGameplayFeaturesSystem _features = null!;

    public bool IsInventoryUnlocked() => _features.IsInventoryUnlocked();

    public bool IsMineUnlocked() => _features.IsMineUnlocked();

    public bool IsWitchDeckUnlocked() => Locked();

    public bool AreHeroesUnlocked() => Locked();

    public bool IsWitchFeatureUnlocked() => Locked();

    public bool IsCastleUnlocked() => Locked();

    private bool Locked()
    {
        Announce();
        return false;
    }
}
