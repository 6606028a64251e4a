using Duskwold.Framework.Shared;
using Duskwold.Game.GameplayFeatures.Domain;

namespace Duskwold.Game.GameplayFeatures.UseCases;

/// <summary>Holds the place of the screens' feature unlocks until the rotating events are built: the gacha
/// building stays locked.</summary>
public sealed class GameplayFeaturesUIServiceStandIn() : StandIn("the rotating events' gacha unlock"), IGameplayFeaturesUIService
{
    public bool IsGachaBuildingUnlocked()
    {
        Announce();
        return false;
    }
}
