using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Witch.Domain;
using Duskwold.Game.Requirements.Domain;

namespace Duskwold.Game.Witch.Services;

/// <summary>A bet is placed once its "WITCH_BET" requirements are met; asked at the moment of asking.</summary>
public sealed class WitchBetsService : IWitchBetsService
{
    [Inject] private IWitchBetsRepository _bets = null!;
    [Inject] private IRequirementsSystem _requirements = null!;

    public bool IsUnlocked(string betId) => !_requirements.HasPendingLevelRequirements(betId, RequirementsConstants.WITCH_BET_TYPE, 1);

    public IEnumerable<IWitchBetStaticModel> GetUnlockedBets() => _bets.Bets.Where(b => IsUnlocked(b.Id));
}
