namespace Duskwold.Game.GameplayLimits.Persistence;

/// <summary>The save document's part for the gameplay limits; its members belong to that module.</summary>
public class GameplayLimitsSaveModel
{
}
