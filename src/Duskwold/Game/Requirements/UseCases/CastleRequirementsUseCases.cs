/*
 * Answers whether a castle room's next tier still has unmet requirements, and hands those out with
 * the answer.
 */
using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Game.Requirements.Domain;

namespace Duskwold.Game.Requirements.UseCases;

/// <summary>A maxed room has nothing pending, whatever the rows say.</summary>
public sealed class CastleRequirementsUseCases
{
    [Inject] private IRequirementsSystem _requirements = null!;

    public bool HasPendingRequirements(string roomId, int tier, bool isMaxed, out List<IRequirementController> pending)
    {
        if (isMaxed)
        {
            pending = new List<IRequirementController>();
            return false;
        }
        // Rows carry the tier they open as owner level: a room at tier 2 asks the rows of level 3.
        return _requirements.HasPendingLevelRequirements(roomId, RequirementsConstants.CASTLE_ROOM_TYPE, tier + 1, out pending);
    }
}
