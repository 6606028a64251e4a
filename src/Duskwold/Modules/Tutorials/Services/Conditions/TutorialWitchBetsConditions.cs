using Duskwold.Engine.Injection;
using Duskwold.Modules.Witch.Domain;

namespace Duskwold.Modules.Tutorials.Services.Conditions;

/// <summary>The witch's tutorials that wait for a second bet to open.</summary>
public abstract class TutorialWitchBetsConditions : DuskTutorialConditions
{
    [Inject] private IWitchBetsService _bets = null!;

    /// <summary>More than one bet open. Counted by hand and stopped at two: the bets are read from their
    /// requirements on every enumeration.</summary>
    protected bool IsWitchBetsFeatureUnlocked()
    {
        var count = 0;
        foreach (var _ in _bets.GetUnlockedBets())
        {
            if (++count > 1) return true;
        }
        return false;
    }
}
