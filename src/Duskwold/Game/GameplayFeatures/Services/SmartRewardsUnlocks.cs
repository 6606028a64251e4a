using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared;
using Duskwold.Game.GameplayFeatures.Domain;
using Duskwold.Modules.SmartRewards.Domain;

namespace Duskwold.Game.GameplayFeatures.Services;

/// <summary>
/// The unlocks the reward dealer asks for. The mine, the inventory and the witch follow the feature rules; the witch's
/// deck (it waits on the tutorials' completion query), the heroes and the castle have no unlock rule yet and count as
/// locked, so their cards are not dealt.
/// </summary>
public sealed class SmartRewardsUnlocks() : StandIn("the witch deck, heroes and castle unlock rules"), ISmartRewardsUnlocks
{
    [Inject] private IGameplayFeaturesSystem _features = null!;

    public bool IsInventoryUnlocked() => _features.IsInventoryUnlocked();

    public bool IsMineUnlocked() => _features.IsMineUnlocked();

    public bool IsWitchDeckUnlocked() => Locked();

    public bool AreHeroesUnlocked() => Locked();

    public bool IsWitchFeatureUnlocked() => _features.IsWitchFeatureUnlocked();

    public bool IsCastleUnlocked() => Locked();

    private bool Locked()
    {
        Announce();
        return false;
    }
}
