namespace Duskwold.Game.GameplayLimits.Persistence;

/// <summary>The daily counters worth keeping; session counters are never saved.</summary>
public class GameplayLimitsSaveModel
{
    public List<GameplayLimitSaveModel>? gameplayLimits = new();
}
