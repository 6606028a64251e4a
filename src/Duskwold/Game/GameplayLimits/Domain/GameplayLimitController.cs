/*
 * Keeps the session and daily counts of one limit in its model and works out from the row what may
 * still be obtained. Both counters move together whichever limits the row sets, but only the daily
 * one is reset, saved and loaded here.
 */
using Duskwold.Game.GameplayLimits.Persistence;

namespace Duskwold.Game.GameplayLimits.Domain;

/// <summary>Counts towards one limit. Counters are not capped at their limits; uncounting stops at 0.</summary>
public sealed class GameplayLimitController(GameplayLimitModel model) : IGameplayLimitController
{
    public IGameplayLimitModel Model => model;

    public int GetMaxObtainableAmount()
    {
        var statics = model.StaticModel;
        // Stays int.MaxValue, meaning unlimited, when the row sets neither limit. With 4 of 10
        // counted this session and 3 of 5 today, the smaller remainder wins: min(6, 2) = 2.
        var amount = int.MaxValue;
        if (statics.HasSessionLimit) amount = statics.SessionLimit - model.SessionCounter;
        if (statics.HasDailyLimit) amount = Math.Min(amount, statics.DailyLimit - model.DailyCounter);
        // A counter may have passed its limit, which makes the remainder negative.
        return Math.Max(0, amount);
    }

    public bool IsLimitReached()
    {
        var statics = model.StaticModel;
        return (statics.HasSessionLimit && model.SessionCounter >= statics.SessionLimit)
            || (statics.HasDailyLimit && model.DailyCounter >= statics.DailyLimit);
    }

    public void IncreaseCounter(int amount)
    {
        model.SessionCounter += amount;
        model.DailyCounter += amount;
    }

    public void DecreaseCounter(int amount)
    {
        model.SessionCounter = Math.Max(0, model.SessionCounter - amount);
        model.DailyCounter = Math.Max(0, model.DailyCounter - amount);
    }

    public void ResetDailyCounter()
    {
        // Without a daily limit the count keeps growing, but the limit checks and Save ignore it.
        if (model.StaticModel.HasDailyLimit) model.DailyCounter = 0;
    }

    /// <summary>Null when there is nothing of the day to keep.</summary>
    public GameplayLimitSaveModel? Save() =>
        model.StaticModel.HasDailyLimit && model.DailyCounter > 0 ? new GameplayLimitSaveModel { id = model.StaticModel.Id, dailyCounter = model.DailyCounter } : null;

    public void Load(GameplayLimitSaveModel? record)
    {
        // Replaces the day's count rather than adding to it; null leaves it as it was.
        if (record is not null) model.DailyCounter = record.dailyCounter;
    }
}
