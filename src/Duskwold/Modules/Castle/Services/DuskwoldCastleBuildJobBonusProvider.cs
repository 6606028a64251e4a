using Duskwold.Modules.Builders.Domain;
using Duskwold.Modules.Castle.Domain;

namespace Duskwold.Modules.Castle.Services;

/// <summary>The speed of a room's job, read afresh on every use so a bonus gained mid-step speeds up the rest of it.</summary>
public sealed class DuskwoldCastleBuildJobBonusProvider(string roomId, ICastleExternalBonusesService bonuses) : IBuildJobBonusProvider
{
    public float Bonus => bonuses.GetBuildSpeedBonusMultiplier(roomId);
}
