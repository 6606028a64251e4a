using Duskwold.Engine.Injection;
using Duskwold.Game.GameplayFeatures.Domain;
using Duskwold.Modules.CyclicOffers.Domain;

namespace Duskwold.Game.GameplayFeatures.Services;

/// <summary>The offers' shop packs open by the feature unlocks' rules.</summary>
public sealed class CyclicOffersUnlocks : ICyclicOffersUnlocks
{
    [Inject] private IGameplayFeaturesSystem _features = null!;

    public bool IsShopPackUnlocked(string inAppId) => _features.IsShopPackUnlocked(inAppId);
}
