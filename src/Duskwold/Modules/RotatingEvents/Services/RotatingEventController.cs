/*
 * Answers questions about one event's timing and is the place where its score, pass and chest
 * board are changed. It holds no progress itself: each change goes to the wrapped model, and each
 * time check reads the clock afresh. Initialize has to run after injection, because the size of
 * the chest board comes from the decks service.
 */
using Duskwold.Engine.Injection;
using Duskwold.Framework.Collections;
using Duskwold.Modules.RotatingEvents.Domain;

namespace Duskwold.Modules.RotatingEvents.Services;

/// <summary>
/// The current event on the server's clock. The clock is read in whole 32-bit seconds and the event's stamps are
/// 64-bit, so the clock is widened before comparing, and the times left are clamped to what an int holds.
/// </summary>
public sealed class RotatingEventController(RotatingEventModel model) : IRotatingEventController
{
    [Inject] private ITimeProvider _timeProvider = null!;
    [Inject] private IRotatingEventsDecksService _decksService = null!;

    public IRotatingEventModel Model => EventModel;

    public RotatingEventModel EventModel { get; } = model;

    private long Now => _timeProvider.Time;

    /// <summary>
    /// The start is included and the finish is not: with start 100 and finish 200 the event is
    /// active from 100 to 199, and HasFinished is true from 200.
    /// </summary>
    public bool IsActive => EventModel.DynamicModel.StartTimestamp <= Now && Now < EventModel.DynamicModel.FinishTimestamp;

    public bool HasFinished => Now >= EventModel.DynamicModel.FinishTimestamp;

    public bool HasStarted => Now >= EventModel.DynamicModel.StartTimestamp;

    /// <summary>
    /// Turns negative once the start has passed.
    /// </summary>
    public int TimeToStart => Seconds(EventModel.DynamicModel.StartTimestamp - Now);

    public int TimeToFinish => Seconds(EventModel.DynamicModel.FinishTimestamp - Now);

    public bool ShouldShowCountdown => Now >= EventModel.DynamicModel.ShowTimestamp && !HasFinished;

    public void Initialize() => ResetChestOpened();

    public void SetProgress(int progress) => EventModel.SetScore(progress);

    public void AddScore(int amount) => EventModel.AddScore(amount);

    public void SetPremiumPassPurchased() => EventModel.HasPremiumPass = true;

    /// <summary>
    /// Keeps the given array itself, so later chest marks are written into the caller's instance.
    /// </summary>
    public void SetChestsOpened(bool[] flags) => EventModel.ChestsOpened = flags;

    public void MarkChestAsOpened(int index)
    {
        // An out-of-range index lands on the nearest chest: on a board of nine, 12 marks chest 8
        // and -1 marks chest 0. An empty board, as before Initialize, is left alone.
        var chests = EventModel.ChestsOpened;
        if (chests.Length > 0)
        {
            chests[Math.Clamp(index, 0, chests.Length - 1)] = true;
        }
    }

    public void ResetChestOpened() => EventModel.ChestsOpened = new bool[_decksService.GetArtifactsChestAmount()];

    public void SetGachaCinematicShown(bool shown) => EventModel.HasWatchedGachaCinematic = shown;

    public void ResetGachaCinematicShown() => EventModel.HasWatchedGachaCinematic = false;

    public void MarkGachaCinematicAsWatched() => EventModel.HasWatchedGachaCinematic = true;

    private static int Seconds(long seconds) => (int)Math.Clamp(seconds, int.MinValue, int.MaxValue);
}
