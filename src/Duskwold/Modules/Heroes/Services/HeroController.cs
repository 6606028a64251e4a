/*
 * Changes one hero's model and reports the result to the events listener, with sub-controllers for
 * job, skills and attributes working on the same HeroModel. Level and tier steps go through a
 * check, the payment, a second check, the change and then the event. Gaining fragments while
 * locked also tries a tier-up, because the step to tier 1 is what unlocks the hero. The total rest
 * time sets both the length of a rest and the speed of healing, and Tick advances the two.
 */
using Duskwold.Framework;
using Duskwold.Modules.Collections.Domain;
using Duskwold.Modules.Heroes.Domain;

namespace Duskwold.Modules.Heroes.Services;

/// <summary>
/// One hero's progression, health and rest. A level or tier step is paid first and applied after; while its payment
/// waits a second press is ignored, and the step is checked again once paid, so a double press pays once and no cap
/// is ever passed.
/// </summary>
public sealed class HeroController : IHeroController
{
    private const float DefaultRestingTime = 600f;
    private readonly HeroModel _model;
    private readonly HeroServices _services;
    private readonly HeroAssignmentSubController _assignment;
    private readonly HeroSkillsSubController _skills;
    /// <summary>
    /// True while a payment is awaited. Level and tier steps share it, so neither can start while
    /// the other is paying.
    /// </summary>
    private bool _paying;

    public HeroController(HeroModel model, HeroServices services, Func<IReadOnlyList<IHeroController>> roster)
    {
        _model = model;
        _services = services;
        _assignment = new HeroAssignmentSubController(model);
        // The skills need the assignment and the attributes need the skills, which fixes the
        // order. The attributes receive this before construction ends; that works because they
        // only store it until a value is asked for.
        _skills = new HeroSkillsSubController(model, _assignment, services);
        Attributes = new HeroAttributesSubController(this, model, _skills, roster);
    }

    public string Id => _model.StaticModel.Id;

    /// <summary>
    /// The service is asked only about locked heroes; an unlocked one stays available whatever it
    /// answers.
    /// </summary>
    public bool IsAvailable => _model.IsUnlocked || _services.Availability.IsHeroAvailable(Id);

    public IHeroModel Model => _model;

    /// <summary>
    /// The same object as Model, typed as the class so that callers can write to it.
    /// </summary>
    public HeroModel State => _model;

    public IHeroAssignmentSubController Assignment => _assignment;

    public HeroAssignmentSubController AssignmentControl => _assignment;

    public IHeroSkillsSubController Skills => _skills;

    public HeroSkillsSubController SkillsControl => _skills;

    public IHeroAttributesSubController Attributes { get; }

    public IReadOnlyDictionary<string, double> NextTierCosts => _model.NextTierCosts;

    public int NextTierFragmentsCost => _model.NextTierFragmentsCost;

    public IReadOnlyDictionary<string, double> NextLevelCosts => _model.NextLevelCosts;

    private eCollectionCardRarity Rarity => _model.StaticModel.Rarity;

    /// <summary>
    /// Counts fragments without tokens. With a cost of 30 and 12 held, 18 are missing; with 40 held
    /// the amount is clamped to 0.
    /// </summary>
    public bool HasEnoughFragments(out int missingAmount)
    {
        missingAmount = Math.Max(0, NextTierFragmentsCost - _model.Fragments);
        return missingAmount == 0;
    }

    public bool HasEnoughTokens(out int tokensNeeded)
    {
        // The gap tokens would have to fill. It is not clamped, so 0 or less means the fragments
        // alone are enough.
        tokensNeeded = NextTierFragmentsCost - _model.Fragments;
        return _model.Fragments + _services.Tokens.GetTokens(Rarity) >= NextTierFragmentsCost;
    }

    /// <summary>
    /// Reports the first failing check only, so the order of the branches decides which reason the
    /// caller sees. A masked check is passed over and the next one is tried.
    /// </summary>
    public bool CanLevelUp(out eHeroCantLevelUpReason reason, eHeroCantLevelUpReason reasonsToSkipMask = eHeroCantLevelUpReason.None)
    {
        reason = eHeroCantLevelUpReason.None;
        if (Check(reasonsToSkipMask, eHeroCantLevelUpReason.Locked, _model.Tier <= 0))
        {
            reason = eHeroCantLevelUpReason.Locked;
        }
        else if (Check(reasonsToSkipMask, eHeroCantLevelUpReason.Maxed, _model.IsMaxLevelAndTier))
        {
            reason = eHeroCantLevelUpReason.Maxed;
        }
        else if (Check(reasonsToSkipMask, eHeroCantLevelUpReason.RequiresHigherTier, _model.Level >= _model.CurrentMaxLevel))
        {
            // Maxed is tested first, so a hero at the cap of its last tier is not told to seek a
            // higher one.
            reason = eHeroCantLevelUpReason.RequiresHigherTier;
        }
        else if (Check(reasonsToSkipMask, eHeroCantLevelUpReason.CantAffordCurrencies, !_services.Currencies.CanAfford(NextLevelCosts)))
        {
            reason = eHeroCantLevelUpReason.CantAffordCurrencies;
        }
        return reason == eHeroCantLevelUpReason.None;
    }

    /// <summary>
    /// The condition is evaluated before the call, so masking a cost check still runs CanAfford and
    /// merely ignores its answer.
    /// </summary>
    private static bool Check<T>(T mask, T reason, bool fails) where T : Enum => fails && !mask.HasFlag(reason);

    public bool CanLevelUpNoCosts(out eHeroCantLevelUpReason reason) => CanLevelUp(out reason, eHeroCantLevelUpReason.CantAffordCurrencies);

    public bool CanTierUp(out eHeroCantTierUpReason reason, eHeroCantTierUpReason reasonsToSkipMask = eHeroCantTierUpReason.None)
    {
        // Tokens count only once the hero is unlocked. The first tier needs real fragments, which
        // is why the unlock branch of TryTierUp never touches tokens.
        var fragments = _model.Fragments + (_model.IsUnlocked ? _services.Tokens.GetTokens(Rarity) : 0);
        reason = eHeroCantTierUpReason.None;
        if (Check(reasonsToSkipMask, eHeroCantTierUpReason.Maxed, _model.IsMaxTier))
        {
            reason = eHeroCantTierUpReason.Maxed;
        }
        else if (Check(reasonsToSkipMask, eHeroCantTierUpReason.RequiresHigherLevel, _model.Level < _model.CurrentMaxLevel))
        {
            // A tier-up waits for the current tier's level cap: with a cap of 20, level 19 is
            // refused and level 20 passes.
            reason = eHeroCantTierUpReason.RequiresHigherLevel;
        }
        else if (Check(reasonsToSkipMask, eHeroCantTierUpReason.NotEnoughFragments, fragments < NextTierFragmentsCost))
        {
            reason = eHeroCantTierUpReason.NotEnoughFragments;
        }
        else if (Check(reasonsToSkipMask, eHeroCantTierUpReason.CantAffordCurrencies, !_services.Currencies.CanAfford(NextTierCosts)))
        {
            reason = eHeroCantTierUpReason.CantAffordCurrencies;
        }
        return reason == eHeroCantTierUpReason.None;
    }

    public bool CanTierUpNoCosts(out eHeroCantTierUpReason reason) =>
        CanTierUp(out reason, eHeroCantTierUpReason.NotEnoughFragments | eHeroCantTierUpReason.CantAffordCurrencies);

    public async Task<bool> TryLevelUp()
    {
        if (_paying || !CanLevelUp(out _))
        {
            return false;
        }
        // Kept for the refund, which must return what was charged even if the level changed during
        // the payment and the next costs are now different.
        var costs = NextLevelCosts;
        if (!await Pay(costs))
        {
            return false;
        }
        // Paid for a step that is no longer possible (the level was set meanwhile): the price goes back.
        if (!CanLevelUpNoCosts(out var reason))
        {
            Refund(costs, "level-up", reason.ToString());
            return false;
        }
        // Raised before the event, so listeners already read the new level.
        _model.Level++;
        _services.Events.OnHeroLeveledUp(this);
        return true;
    }

    public async Task<bool> TryTierUp()
    {
        if (_paying || !CanTierUp(out _))
        {
            return false;
        }
        var costs = NextTierCosts;
        if (!await Pay(costs))
        {
            return false;
        }
        // Fragments and tokens are not part of the awaited payment, so they are checked again
        // here. Currencies are skipped because they were just spent, and the balance left need not
        // cover the price a second time.
        if (!CanTierUp(out var reason, eHeroCantTierUpReason.CantAffordCurrencies))
        {
            Refund(costs, "tier-up", reason.ToString());
            return false;
        }
        // This and the fragment cost are read before the tier changes, since the model may report
        // other values afterwards; the choice of event at the end relies on the old state.
        var unlocked = !_model.IsUnlocked;
        var cost = NextTierFragmentsCost;
        if (unlocked)
        {
            _model.Fragments -= cost;
            _model.Tier = 1;
            _model.Level = 1;
        }
        else
        {
            if (_model.Fragments < cost)
            {
                // Tokens cover only the shortfall: a cost of 30 with 12 fragments takes 18 tokens
                // and leaves 0 fragments.
                _services.Tokens.SubtractTokens(cost - _model.Fragments, Rarity);
                _model.Fragments = 0;
            }
            else
            {
                _model.Fragments -= cost;
            }
            _model.Tier++;
        }
        // Skills are updated after the new tier is set, because their levels require a hero tier,
        // and before the event, so listeners see both changes together.
        _skills.TryAutoUnlockSkills();
        _skills.RefreshUnlockedSkills();
        if (unlocked)
        {
            _services.Events.OnHeroUnlocked(this);
        }
        else
        {
            _services.Events.OnHeroTierUp(this);
        }
        return true;
    }

    private async Task<bool> Pay(IReadOnlyDictionary<string, double> costs)
    {
        var token = _services.Cancellation;
        _paying = true;
        try
        {
            // A cancelled token also gives false, so the callers do not apply a step to the model
            // after cancellation.
            return await _services.PayCosts.PayCosts(costs, "Heroes", Id, token) && !token.IsCancellationRequested;
        }
        finally
        {
            // Runs on success, failure and exception alike; otherwise one failed payment would
            // block every later step of this hero.
            _paying = false;
        }
    }

    /// <summary>
    /// Returns currencies only. Fragments and tokens are taken after the second check, so a step
    /// that fails it has not used them.
    /// </summary>
    private void Refund(IReadOnlyDictionary<string, double> costs, string step, string reason)
    {
        FrameworkLog.Error("#HEROES# " + step + " of " + Id + " paid but no longer possible (" + reason + "); refunding");
        foreach (var (currency, amount) in costs)
        {
            _services.Currencies.Add(currency, amount, false, "Heroes", Id);
        }
    }

    /// <summary>
    /// Adds fragments up to the cap and pays what does not fit as tokens. Fragments already held above the cap (an
    /// old save) are turned into tokens once and brought down to the cap, so they are never paid out twice.
    /// </summary>
    public void AddFragments(int amount)
    {
        // Zero and negative amounts are ignored, so this method cannot take fragments away.
        if (amount < 1)
        {
            return;
        }
        var cap = _model.GetCurrentMaxFragments();
        var held = _model.Fragments;
        if (held + amount <= cap)
        {
            _model.Fragments = held + amount;
        }
        else
        {
            // With a cap of 100, 90 held and 25 added, 15 overflow. With 120 held and 5 added, the
            // old excess is included and 25 overflow.
            var overflow = held + amount - cap;
            _model.Fragments = cap;
            FrameworkLog.Error(string.Format("This shouldn't happen! HeroId: {0} - CurrFrags: {1} - MaxFrags: {2} - AddedFrags: {3}",
                Id, _model.Fragments, cap, amount));
            _services.Tokens.AddTokens(overflow, Rarity);
        }
        if (!_model.IsUnlocked)
        {
            // The task is not awaited, so this may return before the unlock is paid. On this path
            // a successful unlock raises OnHeroUnlocked, and OnHeroFragmentsAdded is not raised.
            _ = TryTierUp();
        }
        else
        {
            _services.Events.OnHeroFragmentsAdded(this, amount);
        }
    }

    /// <summary>
    /// Overwrites the count without applying the cap, paying tokens or raising the fragments event.
    /// Setting the same value again returns early and does not retry the unlock.
    /// </summary>
    public void SetFragments(int amount)
    {
        if (amount == _model.Fragments)
        {
            return;
        }
        _model.Fragments = amount;
        if (amount >= 1 && !_model.IsUnlocked)
        {
            _ = TryTierUp();
        }
    }

    public void SetHealth(float healthPercentage)
    {
        _model.SetHealth(healthPercentage);
        // During a rest the total stays as it was at the start, in step with the remaining time.
        // Otherwise it is refreshed here, because Tick divides by it to heal.
        if (!_model.IsResting)
        {
            RecalculateRestingTime();
        }
    }

    public void StartResting()
    {
        // Must come first, since the remaining time is copied from the total.
        RecalculateRestingTime();
        _model.RemainingRestingTime = _model.TotalRestingTime;
        _services.Events.OnHeroRestingStarted(this);
    }

    public void FinishResting(bool hasBeenAccelerated)
    {
        // Health and remaining time are set before the event, so listeners find the hero healed
        // and the rest over.
        _model.SetHealth(1f);
        _model.RemainingRestingTime = 0;
        _services.Events.OnHeroRestingFinished(this, hasBeenAccelerated);
    }

    /// <summary>
    /// With the default of 600 and a multiplier of 0.8 the total is 480.
    /// </summary>
    public void RecalculateRestingTime() =>
        _model.TotalRestingTime = _services.Globals.GetFloat("HERO_RESTING_TOTAL_TIME", DefaultRestingTime)
            * _services.Bonuses.GetHeroRestBonusMultiplier(this);

    /// <summary>Heals over one full rest time (not inside a dungeon) and ends a rest when its time is up.</summary>
    public void Tick(float deltaTime)
    {
        if (_model.IsHealing && _assignment.AssignmentType != eHeroAssignment.Dungeons)
        {
            // The healing step divides by the total, so it is recalculated when not positive; if
            // it still is not, healing is skipped for this tick.
            if (_model.TotalRestingTime <= 0)
            {
                FrameworkLog.Error("this shouldn't happen! hero should have resting time at this point");
                RecalculateRestingTime();
            }
            if (_model.TotalRestingTime > 0)
            {
                // Health is a fraction of 1: with a total of 600, a deltaTime of 6 adds 0.01.
                _model.AddHealth(deltaTime / _model.TotalRestingTime);
            }
        }
        // The countdown does not depend on healing or on the job. The outer test keeps a finished
        // rest from ending again on later ticks.
        if (_model.RemainingRestingTime > 0)
        {
            _model.RemainingRestingTime -= deltaTime;
            if (_model.RemainingRestingTime <= 0)
            {
                FinishResting(false);
            }
        }
    }

    /// <summary>
    /// Accepts 0 up to the current cap, without cost or event; other values are logged and leave
    /// the level alone. When the tier changes too, set it first, as it decides the cap.
    /// </summary>
    public void ForceSetLevel(int level)
    {
        if (level < 0)
        {
            FrameworkLog.Error(string.Format("Level should be >= 0, found = {0}", level));
        }
        else if (level > _model.CurrentMaxLevel)
        {
            FrameworkLog.Error(string.Format("Trying to force set a level higher than current max = {0}", _model.CurrentMaxLevel));
        }
        else
        {
            _model.Level = level;
        }
    }

    /// <summary>
    /// Accepts 1 to MaxTier, so it cannot lock a hero again. Level, fragments and skills are left
    /// untouched, and no event is raised.
    /// </summary>
    public void ForceSetTier(int tier)
    {
        if (tier > _model.StaticModel.MaxTier)
        {
            FrameworkLog.Error(string.Format("Trying to force set a tier higher than max = {0}", _model.StaticModel.MaxTier));
        }
        else if (tier <= 0)
        {
            FrameworkLog.Error(string.Format("Tier should be > 0, found = {0}", tier));
        }
        else
        {
            _model.Tier = tier;
        }
    }

    public void Dispose() => _skills.Clear();
}
