/*
 * Gives improvement controllers their common shape: subclasses supply the checks, the purchase and
 * the saving, while Initialize and Dispose do nothing unless overridden.
 */
using Duskwold.Modules.Improvements.Domain;
using Duskwold.Modules.Improvements.Persistence;

namespace Duskwold.Modules.Improvements.Services;

public abstract class ImprovementControllerBase : IImprovementController
{
    public abstract IImprovementModel Model { get; }

    public virtual void Initialize()
    {
    }

    public virtual void Dispose()
    {
    }

    public abstract ImprovementSaveModel Save();

    public abstract void Load(ImprovementSaveModel saveModel);

    /// <summary>
    /// Masks the cost test of CanLevelUp, so a result of None says nothing about whether the player
    /// can pay.
    /// </summary>
    public virtual bool CanLevelUpNoCosts(out eImprovementCantLevelUpReason reason) =>
        CanLevelUp(out reason, eImprovementCantLevelUpReason.CantAffordCurrencies);

    public abstract bool CanLevelUp(out eImprovementCantLevelUpReason reason, eImprovementCantLevelUpReason skipMask = eImprovementCantLevelUpReason.None);

    public abstract Task<bool> TryLevelUp();
}
