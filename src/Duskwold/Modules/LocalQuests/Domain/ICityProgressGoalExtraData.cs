namespace Duskwold.Modules.LocalQuests.Domain;

/// <summary>The JSON snapshot of the city the progress goal of a completed city carries (answered by the game's
/// progress goals).</summary>
public interface ICityProgressGoalExtraData
{
    string GetJsonCityExtraData();
}
