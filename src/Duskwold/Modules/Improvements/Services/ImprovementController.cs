/*
 * Raises the level of one improvement model in exchange for its costs. A purchase runs from
 * TryLevelUp through CanLevelUp and Check to the payment service and ends in SetLevel, which tells
 * the events listener. Load goes through SetLevel too, so a restored level is announced in the
 * same way as a bought one. The _paying flag covers just the awaited payment, and wrappers that
 * forward to this controller come under the same flag.
 */
using System.Globalization;
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Kernel.Restart;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.Improvements.Domain;
using Duskwold.Modules.Improvements.Persistence;

namespace Duskwold.Modules.Improvements.Services;

/// <summary>
/// Owns one improvement state: checks, pays and raises its level. One payment at a time: a second purchase while the
/// first is being paid (the gem confirmation is open) is refused and pays nothing, so one level is never paid twice.
/// </summary>
public sealed class ImprovementController(ImprovementModel model) : ImprovementControllerBase
{
    [Inject] private ICurrencyService _currencies = null!;
    [Inject] private ICurrencyPayCostsService _payCosts = null!;
    [Inject] private IImprovementsEventsListener _events = null!;
    [Inject] private IImprovementCastleLockService _lock = null!;
    [Inject] private GameCancellationTokenSource _cancellation = null!;
    [Inject] private Log _log = null!;

    private bool _paying;

    public override IImprovementModel Model => model;

    public override bool CanLevelUp(out eImprovementCantLevelUpReason reason, eImprovementCantLevelUpReason skipMask = eImprovementCantLevelUpReason.None)
    {
        reason = Check(skipMask);
        return reason == eImprovementCantLevelUpReason.None;
    }

    /// <summary>
    /// Tests in a fixed order and returns the first reason found: maximum, lock, then costs. A lock
    /// reason named in skipMask is passed over and the cost test decides, so a skipped tier lock
    /// can still end in CantAffordCurrencies. Maxed and an unhandled requirement type can't be
    /// skipped.
    /// </summary>
    private eImprovementCantLevelUpReason Check(eImprovementCantLevelUpReason skipMask)
    {
        if (model.IsMaxed)
            return eImprovementCantLevelUpReason.Maxed;
        if (_lock.IsLocked(this, out var requirement))
        {
            switch (requirement.RequiredType)
            {
                case eRequirementType.PARENT_BUILDING_TIER:
                    if (!skipMask.HasFlag(eImprovementCantLevelUpReason.RequiresHigherTier))
                        return eImprovementCantLevelUpReason.RequiresHigherTier;
                    break;
                case eRequirementType.CASTLE_IMPROVEMENT:
                    if (!skipMask.HasFlag(eImprovementCantLevelUpReason.RequiresCastleImprovement))
                        return eImprovementCantLevelUpReason.RequiresCastleImprovement;
                    break;
                default:
                    _log.Error(string.Format(CultureInfo.InvariantCulture, "Unhandled requirement type = {0}", requirement.RequiredType));
                    return eImprovementCantLevelUpReason.Unknown;
            }
        }
        if (skipMask.HasFlag(eImprovementCantLevelUpReason.CantAffordCurrencies) || _currencies.CanAfford(model.NextLevelCosts))
            return eImprovementCantLevelUpReason.None;
        return eImprovementCantLevelUpReason.CantAffordCurrencies;
    }

    public override async Task<bool> TryLevelUp()
    {
        if (_paying)
        {
            _log.Warning("#IMPROVEMENTS# " + model.Id + " is already paying for its next level");
            return false;
        }
        if (!CanLevelUp(out _))
            return false;
        var token = _cancellation.Token;
        bool paid;
        _paying = true;
        try
        {
            paid = await _payCosts.PayCosts(model.NextLevelCosts.ToList(), ImprovementsConstants.PAYMENT_ITEM_TYPE, model.Id, token);
        }
        finally
        {
            // Runs also when the payment throws or is cancelled; otherwise the flag would stay set
            // and later purchases would be refused.
            _paying = false;
        }
        // The state can change during the await, so cancellation and the maximum are checked again
        // before the level moves.
        if (!paid || token.IsCancellationRequested || model.IsMaxed)
            return false;
        SetLevel(model.Level + 1);
        return true;
    }

    /// <summary>Sets the level without checks; a change (up to the maximum) is told to the listener.</summary>
    public void SetLevel(int level)
    {
        if (level == model.Level || level > model.MaxLevel)
            return;
        model.Level = level;
        _events.OnImprovementLeveledUp(this);
    }

    public override ImprovementSaveModel Save() => new() { id = model.Id, level = model.Level, isPermanent = model.StaticModel.IsPermanent };

    /// <summary>
    /// SetLevel ignores a level above the maximum, hence the clamp: a saved 12 with a maximum of 10
    /// loads as 10 instead of leaving the level as it was.
    /// </summary>
    public override void Load(ImprovementSaveModel saveModel) => SetLevel(Math.Clamp(saveModel.level, 0, model.MaxLevel));
}
