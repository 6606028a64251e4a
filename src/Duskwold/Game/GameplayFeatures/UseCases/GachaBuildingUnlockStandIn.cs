using Duskwold.Framework.Shared;
using Duskwold.Game.GameplayFeatures.Domain;

namespace Duskwold.Game.GameplayFeatures.UseCases;

/// <summary>Holds the place of the gacha building's unlock until the rotating events are built: the building stays
/// locked.</summary>
public sealed class GachaBuildingUnlockStandIn() : StandIn("the rotating events' gacha unlock"), IGachaBuildingUnlock
{
    public bool IsGachaBuildingUnlocked()
    {
        Announce();
        return false;
    }
}
