/*
 * Runs an adventure as a state machine over its model. Activation rolls the options, Start moves
 * Active to InProgress, a tick or an early Complete moves that to Completed, and Claim returns it
 * to Inactive. Each of these public steps checks the state first, and on a mismatch logs an error
 * and changes nothing. The hero is not kept in the model but in the assignments service, so
 * freeing and assigning go through it. Listeners are told after the state has changed, except for
 * the reward payment, which is sent while the adventure is still Completed.
 */
using Duskwold.Engine.Injection;
using Duskwold.Framework;
using Duskwold.Framework.Shared.Globals;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.PointsOfInterest.Domain;
using Duskwold.Modules.PointsOfInterest.Persistence;

namespace Duskwold.Modules.PointsOfInterest.Services;

/// <summary>
/// An adventure's life: options rolled at activation, one hero sent with one option, the expedition's countdown, and
/// the claim that pays, rests the hero and takes the adventure off the map.
/// </summary>
public sealed class PointOfInterestAdventureController(PointOfInterestAdventureModel model)
    : PointOfInterestController(model), IPointOfInterestAdventureController
{
    public const string POINTS_OF_INTEREST_MAX_ATTRIBUTE_REQUIREMENT = "POINTS_OF_INTEREST_MAX_ATTRIBUTE_REQUIREMENT";
    /// <summary>
    /// Returned for an option the configuration lacks, without passing through the global cap.
    /// </summary>
    private const int UnknownOptionMinimum = 99999;

    [Inject] private DiContainer _container = null!;
    [Inject] private IGlobalsSystem _globals = null!;
    [Inject] private PointsOfInterestRandom _random = null!;
    [Inject] private IPointsOfInterestOptionAvailableService _optionAvailability = null!;
    [Inject] private IPointOfInterestAssignmentsService _assignments = null!;
    [Inject] private IPointOfInterestExternalBonusesService _bonuses = null!;
    private PointOfInterestRewardsSubController? _rewards;

    public IPointOfInterestAdventureModel AdventureModel => model;

    /// <summary>
    /// Created on first use, so the rewards can be read even before initialization has run.
    /// </summary>
    public IPointOfInterestRewardsSubController Rewards => _rewards ??= NewRewards();

    private IPointOfInterestAdventureStaticModel StaticModel => model.AdventureStaticModel;

    private bool IsRepeatable => StaticModel.Type == ePointOfInterestType.Repeatable;

    protected override void InitializeInternal() => _rewards = NewRewards();

    protected override void DisposeInternal() => _rewards = null;

    private PointOfInterestRewardsSubController NewRewards() => _container.Instantiate<PointOfInterestRewardsSubController>(this);

    /// <summary>
    /// One option whose rewards are all within their limits is enough to activate the adventure.
    /// </summary>
    protected override bool CanBeActivatedInternal() => StaticModel.Options.Any(_optionAvailability.AreAllOptionRewardsAvailable);

    protected override bool ActivateInternal()
    {
        model.Options = RollOptions();
        model.SelectedOption = null;
        return true;
    }

    private string[] RollOptions()
    {
        var count = _random.Range(StaticModel.MinOptions, StaticModel.MaxOptions + 1);
        // Shuffling works on a copy, which leaves the configured order intact for the fallback
        // below and for other readers.
        var shuffled = StaticModel.Options.ToList();
        _random.Shuffle(shuffled);
        // OrderBy is stable: options of one attribute keep their shuffled order
        var offered = shuffled.Where(o => !IsRepeatable || _optionAvailability.AreAllOptionRewardsAvailable(o))
            .Take(count).OrderBy(o => o.RequiredHeroAttribute).Select(o => o.Id).ToArray();
        // An adventure without configured options gets an empty offer; otherwise the fallback
        // offers the first option even if its rewards have reached their limits.
        if (offered.Length > 0 || StaticModel.Options.Count == 0) return offered;
        FrameworkLog.Error("poi with id = " + Id + " was activated with zero valid options, using first one as fallback");
        return [StaticModel.Options[0].Id];
    }

    public int GetMinAttributeForOption(string optionId)
    {
        if (StaticModel.FindOption(optionId) is not { } option)
        {
            LogUnknownOption(optionId);
            return UnknownOptionMinimum;
        }
        // With a base of 10, 5 per level and 3 claims, a repeatable adventure asks 10 + 3 * 5 =
        // 25, and a global cap of 20 would lower that to 20. Other adventures stay at the base,
        // still capped.
        var minimum = option.BaseMinAttribute;
        if (IsRepeatable && model.TimesClaimed > 0)
            minimum += model.TimesClaimed * option.MinAttributePerLevel;
        return Math.Min(minimum, _globals.GetInt(POINTS_OF_INTEREST_MAX_ATTRIBUTE_REQUIREMENT, 1000));
    }

    public bool IsOptionAvailable(string optionId, string? heroId)
    {
        // An option that was not offered is refused quietly; only one that was offered but is
        // missing from the configuration is logged.
        if (model.Options?.Contains(optionId) != true) return false;
        if (StaticModel.FindOption(optionId) is not { } option)
        {
            LogUnknownOption(optionId);
            return false;
        }
        return _optionAvailability.IsOptionAvailable(this, option, heroId);
    }

    /// <summary>
    /// Bonuses shorten the time by division: 3600 seconds with speed bonuses totalling 0.5 become
    /// 3600 / 1.5 = 2400.
    /// </summary>
    public float GetTotalDurationForHero(string? heroId) => StaticModel.BaseDuration * _bonuses.GetSpeedUpMultiplier(heroId);

    public void Start(string optionId, string? heroId)
    {
        if (model.State != ePointOfInterestState.Active)
        {
            FrameworkLog.Error($"could not start POI with id = {Id}, should be in state Active but found {model.State} ");
            return;
        }
        if (!IsRepeatable && model.TimesClaimed > 0)
        {
            FrameworkLog.Error("could not start POI with id = " + Id + " since it is Unique and it has already been completed");
            return;
        }
        if (model.Options?.Contains(optionId) != true)
        {
            FrameworkLog.Error("could not find option with id = " + optionId + " between the available options for POI with id = " + Id);
            return;
        }
        // A leftover hero does not stop the start: he is freed first, then the new one is
        // assigned.
        if (_assignments.GetHeroAssignedToAdventure(this) is { } previous)
        {
            FrameworkLog.Error("#POI# There was a previous assigned hero " + previous + " and this is not correct");
            _assignments.FreeHeroFromAdventure(this);
        }
        _assignments.AssignHeroToAdventure(this, heroId);
        // Reads the hero back from the service, so the duration follows the assignment actually
        // recorded rather than the argument.
        var assigned = _assignments.GetHeroAssignedToAdventure(this);

        model.SelectedOption = optionId;
        model.TotalTime = GetTotalDurationForHero(assigned);
        // InProgress has to be set before Complete can be called below, as Complete refuses any
        // other state.
        model.State = ePointOfInterestState.InProgress;
        model.RemainingTime = model.TotalTime;
        Events.OnAdventurePoiStarted(this);
        // An expedition of no length would never count down to its end: it is over as soon as it starts.
        if (model.TotalTime <= 0f) Complete();
    }

    protected override void TickInternal(float deltaTime)
    {
        if (model.State != ePointOfInterestState.InProgress) return;
        // A tick may overshoot: 5 seconds left and a delta of 8 give -3, which Complete sets back
        // to 0.
        model.RemainingTime -= deltaTime;
        if (model.RemainingTime <= 0f) Complete();
    }

    public void Complete()
    {
        if (model.State != ePointOfInterestState.InProgress)
        {
            FrameworkLog.Error($"could not accelerate POI with id = {Id}, should be in state InProgress but found {model.State} ");
            return;
        }
        // Both values are written before the event, so listeners see a finished expedition with no
        // time left.
        model.RemainingTime = 0f;
        model.State = ePointOfInterestState.Completed;
        Events.OnAdventurePoiCompleted(this);
    }

    public void Dismiss()
    {
        if (model.State != ePointOfInterestState.Active)
        {
            FrameworkLog.Error($"could not cancel POI with id = {Id}, should be in state Active but found {model.State} ");
            return;
        }
        Deactivate();
        Events.OnAdventurePoiDismissed(this);
    }

    public bool Claim()
    {
        if (model.State != ePointOfInterestState.Completed)
        {
            FrameworkLog.Error($"could not complete POI with id = {Id}, should be in state Completed but found {model.State} ");
            return false;
        }
        // Computed first because the rewards depend on the selected option and the assigned hero,
        // and the next steps clear both.
        var rewards = Rewards.GetRewards();
        // still Completed here, so the hero coming home starts resting
        _assignments.FreeHeroFromAdventure(this);
        model.SelectedOption = null;
        Events.ClaimAdventurePoiRewards(this, rewards);
        ClearPlace();
        // The higher count raises the minimums of a repeatable adventure's next run and bars a
        // unique one from starting again.
        model.TimesClaimed++;
        model.State = ePointOfInterestState.Inactive;
        Events.OnAdventurePoiClaimed(this);
        return true;
    }

    /// <summary>
    /// A finished expedition's rewards stay to be claimed when the point stops being available (a journey to the next
    /// city, the week's event ending): its marker keeps its place and its Claim, and the hero stays away until then.
    /// </summary>
    protected override bool HoldsEarnedRewards => model.State == ePointOfInterestState.Completed;

    /// <summary>
    /// Drops the offer and the choice together with the hero, so a deactivated adventure holds
    /// nobody back.
    /// </summary>
    protected override void DeactivateInternal()
    {
        model.Options = null;
        model.SelectedOption = null;
        _assignments.FreeHeroFromAdventure(this);
    }

    protected override PointOfInterestSaveModel CreateSaveModel() => new PointOfInterestAdventureSaveModel();

    protected override void SaveInternal(PointOfInterestSaveModel record)
    {
        // A record of another kind is left as it is, without the adventure's own fields.
        if (record is not PointOfInterestAdventureSaveModel adventure) return;
        adventure.options = model.Options?.ToArray();
        adventure.selectedOption = model.SelectedOption;
        adventure.totalTime = model.TotalTime;
        adventure.remainingTime = model.RemainingTime;
    }

    protected override void LoadInternal(PointOfInterestSaveModel record)
    {
        if (record is not PointOfInterestAdventureSaveModel adventure) return;
        // A null offer stays null, while each saved id is checked against the current
        // configuration.
        model.Options = adventure.options?.Select(KnownOption).ToArray();
        model.SelectedOption = adventure.selectedOption == null ? null : KnownOption(adventure.selectedOption);
        model.TotalTime = adventure.totalTime;
        model.RemainingTime = adventure.remainingTime;
    }

    /// <summary>An option the configuration lost gives way to the first configured one, so the offer keeps its length.</summary>
    private string KnownOption(string optionId)
    {
        // When nothing is configured there is no replacement to give, so the unknown id is kept.
        if (StaticModel.FindOption(optionId) != null || StaticModel.Options.Count == 0) return optionId;
        FrameworkLog.Error("Option = " + optionId + " does not belong to POI with id = " + Id);
        return StaticModel.Options[0].Id;
    }

    private void LogUnknownOption(string optionId) =>
        FrameworkLog.Error("could not find option with id = " + optionId + " at POI with id = " + Id);
}
