using Duskwold.Framework.Shared;
using Duskwold.Game.GameplayFeatures.Domain;

namespace Duskwold.Game.GameplayFeatures.UseCases;

/// <summary>Holds the place of the feature unlocks until they are built: nothing is unlocked.</summary>
public sealed class GameplayFeaturesSystemStandIn() : StandIn("the gameplay-features module"), IGameplayFeaturesSystem, IGameplayFeaturesUIService
{
    public bool IsNoAdsUnlocked() => Locked();

    public bool IsGachaBuildingUnlocked() => Locked();

    private bool Locked()
    {
        Announce();
        return false;
    }
}
