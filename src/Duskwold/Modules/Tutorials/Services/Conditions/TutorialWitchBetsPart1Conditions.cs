using Duskwold.Engine.Injection;
using Duskwold.Modules.Witch.Domain;

namespace Duskwold.Modules.Tutorials.Services.Conditions;

/// <summary>A second bet has opened: the bet selector, once the witch's first tutorial is done and no reading is
/// on the table.</summary>
public sealed class TutorialWitchBetsPart1Conditions : DuskTutorialConditions
{
    public const string PREVIOUS_TUTORIAL_ID = "Tutorial_Witch_Part1";

    [Inject] private IWitchSystem _witch = null!;
    [Inject] private IWitchBetsService _bets = null!;

    public override bool ShouldStart() =>
        !_witch.IsOfferingInProgress && IsTutorialCompleted(PREVIOUS_TUTORIAL_ID) && IsOnVillageMainMenu() && HasMoreThanOneUnlockedBet();

    // Counted by hand and stopped at two: the bets are read from their requirements on every enumeration.
    private bool HasMoreThanOneUnlockedBet()
    {
        var count = 0;
        foreach (var _ in _bets.GetUnlockedBets())
        {
            if (++count > 1) return true;
        }
        return false;
    }
}
