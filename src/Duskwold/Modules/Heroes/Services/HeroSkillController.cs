/*
 * Runs the level of one skill: checks whether it can rise, pays for it and answers its bonus. A
 * level-up goes through CanLevelUp, waits for the payment, raises the model's level and only then
 * tells the events listener, which can read the new level. The level doubles as an index into
 * Levels: entry Level describes the next step, entry Level - 1 the bonus already earned.
 */
using Duskwold.Modules.Heroes.Domain;

namespace Duskwold.Modules.Heroes.Services;

public sealed class HeroSkillController(IHeroSkillStaticModel staticModel, HeroServices services) : IHeroSkillController
{
    private readonly HeroSkillModel _model = new(staticModel);
    private bool _paying;

    public IHeroSkillModel Model => _model;

    public void Load(int level) => _model.Level = Math.Clamp(level, 0, staticModel.MaxLevel);

    public bool CanLevelUp(int heroTier, out eHeroSkillCantLevelUpReason reason, eHeroSkillCantLevelUpReason skipMask = eHeroSkillCantLevelUpReason.None)
    {
        reason = eHeroSkillCantLevelUpReason.None;
        // Tested first and not skippable through the mask, since a maxed skill may have no Levels
        // entry for the tier check to read. Later checks are not reached once one fails, so one
        // reason is reported.
        if (_model.IsMaxed)
        {
            reason = eHeroSkillCantLevelUpReason.Maxed;
        }
        else if (!skipMask.HasFlag(eHeroSkillCantLevelUpReason.RequiresHigherHeroTier) && heroTier < staticModel.Levels[_model.Level].RequiredHeroTier)
        {
            reason = eHeroSkillCantLevelUpReason.RequiresHigherHeroTier;
        }
        else if (!skipMask.HasFlag(eHeroSkillCantLevelUpReason.CantAffordCurrencies) && !services.Currencies.CanAfford(_model.NextLevelCosts))
        {
            reason = eHeroSkillCantLevelUpReason.CantAffordCurrencies;
        }
        return reason == eHeroSkillCantLevelUpReason.None;
    }

    public bool CanLevelUpNoCosts(int heroTier, out eHeroSkillCantLevelUpReason reason) =>
        CanLevelUp(heroTier, out reason, eHeroSkillCantLevelUpReason.CantAffordCurrencies);

    /// <summary>
    /// Starts the payment without waiting; the outcome reaches others through OnHeroSkillLeveledUp,
    /// not through this call.
    /// </summary>
    public void TryLevelUp(int heroTier) => _ = LevelUp(heroTier);

    /// <summary>Pays, then raises one level; a press while a payment waits is ignored, so one level is paid once.</summary>
    public async Task<bool> LevelUp(int heroTier)
    {
        if (_paying || !CanLevelUp(heroTier, out _))
        {
            return false;
        }
        var token = services.Cancellation;
        _paying = true;
        try
        {
            var paid = await services.PayCosts.PayCosts(_model.NextLevelCosts, "Heroes", staticModel.Id, token);
            if (!paid || token.IsCancellationRequested)
            {
                return false;
            }
        }
        finally
        {
            // Released on refusal, cancellation and exceptions too, or the skill could not be
            // levelled again.
            _paying = false;
        }
        _model.Level++;
        services.Events.OnHeroSkillLeveledUp(this);
        return true;
    }

    public float GetBonus() => GetBonus(_model.Level);

    /// <summary>The bonus at a level; past the skill's last level it is the last level's.</summary>
    public float GetBonus(int level) => level < 1 || staticModel.MaxLevel < 1
        ? 0f
        : staticModel.Levels[Math.Min(level, staticModel.MaxLevel) - 1].Bonus;
}
