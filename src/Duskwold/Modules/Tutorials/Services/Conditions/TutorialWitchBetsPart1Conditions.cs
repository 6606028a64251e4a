using Duskwold.Engine.Injection;
using Duskwold.Modules.Witch.Domain;

namespace Duskwold.Modules.Tutorials.Services.Conditions;

/// <summary>A second bet has opened: the bet selector, once the witch's first tutorial is done and no reading is
/// on the table.</summary>
public sealed class TutorialWitchBetsPart1Conditions : TutorialWitchBetsConditions
{
    public const string PREVIOUS_TUTORIAL_ID = "Tutorial_Witch_Part1";

    [Inject] private IWitchSystem _witch = null!;

    public override bool ShouldStart() =>
        !_witch.IsOfferingInProgress && IsTutorialCompleted(PREVIOUS_TUTORIAL_ID) && IsOnVillageMainMenu() && IsWitchBetsFeatureUnlocked();
}
