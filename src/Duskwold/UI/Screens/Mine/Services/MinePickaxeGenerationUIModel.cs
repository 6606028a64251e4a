namespace Duskwold.UI.Screens.Mine.Services;

/// <summary>The pickaxes the village makes by itself, read anew each time it is asked for.</summary>
/// <param name="Amount">The pickaxes the counter shows: those held less those still flying to it.</param>
/// <param name="MaxAmount">The most the village makes by itself.</param>
/// <param name="RemainingSeconds">Real seconds until the next batch.</param>
/// <param name="Generation">How many pickaxes the next batch brings.</param>
public readonly record struct MinePickaxeGenerationUIModel(int Amount, int MaxAmount, float RemainingSeconds, int Generation)
{
    public const string Resource = "pickaxe";
}
