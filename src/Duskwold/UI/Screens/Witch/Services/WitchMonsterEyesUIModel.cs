namespace Duskwold.UI.Screens.Witch.Services;

/// <summary>The monster eyes beside the witch's footer button.</summary>
/// <param name="Amount">Those held less those still flying to the display, never below 0.</param>
/// <param name="MaxAmount">The most the village makes by itself; -1 without a generator of eyes (then only counted).</param>
/// <param name="Generation">How many the next batch brings; 0 without a generator.</param>
/// <param name="RemainingSeconds">Whole real seconds until the next batch; 0 without a generator.</param>
public readonly record struct WitchMonsterEyesUIModel(int Amount, int MaxAmount, int Generation, int RemainingSeconds);
