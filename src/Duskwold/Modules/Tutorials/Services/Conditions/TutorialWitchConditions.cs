using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.LocalQuests.Domain;

namespace Duskwold.Modules.Tutorials.Services.Conditions;

/// <summary>
/// The witch's readings, shared by two tutorials: the first reading once she has come, outgrown by any reading
/// made; then the bets once a second one opens. Both are outgrown past the islands; a script it does not know never
/// starts.
/// </summary>
public sealed class TutorialWitchConditions : TutorialWitchBetsConditions
{
    public const string FIRST = "TUT_WITCH_SPINS_01";
    public const string SECOND = "TUT_WITCH_SPINS_02";
    public const string WITCH_COUNT = "WITCH_COUNT";
    public const int CITY_NUMBER = 2;

    [Inject] private IQuestStatistics _statistics = null!;

    public override bool ShouldStart() => FileName switch
    {
        FIRST => IsWitchFeatureUnlocked() && IsOnVillageMainMenu(),
        SECOND => IsTutorialCompleted(FIRST) && IsWitchFeatureUnlocked() && IsWitchBetsFeatureUnlocked() && IsOnVillageMainMenu(),
        _ => false,
    };

    public override bool ShouldBeCompleted() => FileName switch
    {
        FIRST => GetCurrentNormalCityNumber() > CITY_NUMBER || HasUsedWitchSpins(),
        SECOND => GetCurrentNormalCityNumber() > CITY_NUMBER,
        _ => false,
    };

    private bool HasUsedWitchSpins() => _statistics.GetInt(WITCH_COUNT, eStatisticType.Global) > 0;
}
