using System.Globalization;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Platform;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.UI.Screens.Dungeons.Services;
using Duskwold.UI.Screens.PointsOfInterest.Services;
using Duskwold.UI.Framework.Game;

namespace Duskwold.UI.Screens.Dungeons.Views;

/// <summary>
/// A skill-check room: the strongest living hero is chosen first and any living hero may be chosen instead, each
/// with its chance; start settles the check once through the dungeon UI service (a failure hurts the party), then
/// the sweep and the result play, sounding as the arrow sets off and as the result is told; after a failure the
/// party's damage shows a second later. Closed after a start, the dungeon menu plays the room's end; closed before,
/// the room stays pending.
/// </summary>
public sealed class DungeonSkillCheckPopupController(DungeonSkillCheckPopup menu) : DuskwoldMenuController<DungeonSkillCheckPopup>(menu)
{
    [Inject] private DungeonsUIModelsService _models = null!;
    [Inject] private IDungeonsUIService _dungeons = null!;
    [Inject] private DungeonTexts _texts = null!;
    [Inject] private IRandom _random = null!;
    [Inject] private IPointsOfInterestUIModelsService _poiModels = null!;
    [Inject(Optional = true)] private Duskwold.Framework.Audio.ISoundService? _sound = null;

    private string _dungeonId = "";
    private string _roomId = "";
    private DungeonRoomSkillCheckUIModel? _model;
    private string? _strongestId;
    private bool _isClosing;
    private bool _finished;
    private bool _swept;
    /// <summary>Each hero's health before the check, from which a failure's damage is shown.</summary>
    private Dictionary<string, float> _healthBefore = [];

    public string? SelectedHeroId { get; private set; }

    public void ShowMenu(string dungeonId, string roomId)
    {
        if (_models.GetDungeonRoomSkillCheckModel(dungeonId, roomId) is not { } model)
            return;
        (_dungeonId, _roomId, _model, _isClosing, _finished, _swept) = (dungeonId, roomId, model, false, false, false);
        menu.SetData(model, _dungeons.GetDungeonRoomBanner(model.BannerId), _texts.Ui("UI_REWARDS"), _texts.Ui("UI_START"), _texts.Ui("UI_SKILL_CHECK_SUCCESS_TITLE"), _texts.Ui("UI_SKILL_CHECK_FAILURE_TITLE"));
        // the strongest hero still standing, the first of equals
        _strongestId = model.AssignedHeroes.Where(hero => hero.RemainingHP > 0f).OrderByDescending(hero => hero.AttributeAmount).FirstOrDefault()?.HeroID;
        if (_strongestId == null)
            Duskwold.Framework.FrameworkLog.Error("highestAttributeWidget shouldn't be null at this point!");
        SelectedHeroId = null;
        OnHeroSelected(_strongestId);
        ShowMenu();
    }

    public void OnHeroSelected(string? heroId)
    {
        if (_model is not { } model)
            return;
        var found = heroId == null ? null : model.AssignedHeroes.FirstOrDefault(hero => hero.HeroID == heroId);
        if (heroId != null && found == null)
            Duskwold.Framework.FrameworkLog.Error("## There's no widget with hero id: " + heroId);
        if (heroId != null && found is { RemainingHP: > 0f })
        {
            SelectedHeroId = heroId;
            var chance = _dungeons.GetSuccessChance(_dungeonId, _roomId, heroId);
            menu.SetChance(chance, _texts.UiFormat("UI_SKILL_CHECK_CHANCE", Math.Floor(chance * 100f).ToString(CultureInfo.InvariantCulture) + "%"),
                _poiModels.GetSuccessChanceColor(chance));
        }
        menu.SetHeroes(model.AssignedHeroes, _strongestId, SelectedHeroId);
    }

    protected override void SubscribeToEventsInternal()
    {
        Subscriptions.On(() => menu.ActionTapped += OnAction, () => menu.ActionTapped -= OnAction);
        Subscriptions.On(() => menu.HeroTapped += OnHeroSelected, () => menu.HeroTapped -= OnHeroSelected);
        Subscriptions.On(() => menu.SweepStarted += OnSweepStarted, () => menu.SweepStarted -= OnSweepStarted);
        Subscriptions.On(() => menu.SweepFinished += OnSweepFinished, () => menu.SweepFinished -= OnSweepFinished);
        Subscriptions.On(() => menu.ResultShown += OnResultShown, () => menu.ResultShown -= OnResultShown);
    }

    private void OnAction()
    {
        if (_swept)
        {
            HideMenu();
            return;
        }
        if (_isClosing || SelectedHeroId is not { } heroId || _model is not { } model)
            return;
        _isClosing = true;
        _finished = true;
        var chance = _dungeons.GetSuccessChance(_dungeonId, _roomId, heroId);
        _healthBefore = model.AssignedHeroes.ToDictionary(hero => hero.HeroID, hero => hero.RemainingHP);
        if (!_dungeons.AttemptAndCompleteSkillCheckRoom(_dungeonId, _roomId, heroId, out var state))
            return;
        var success = state == eSkillCheckState.Successful;
        menu.Sweep(success, chance, _texts.Ui("UI_WAIT"), _random.Range, _random.Range(1, 3));
    }

    public const string SpinSound = "DungeonSkillCheckButton";
    public const string SuccessSound = "DungeonRoomVictory";
    public const string FailureSound = "DungeonRoomDefeat";

    private bool Succeeded => _models.FindActive(_dungeonId)?.Model.FindRoom(_roomId) is Duskwold.Modules.Dungeons.Domain.IDungeonRoomSkillCheckModel
    {
        State: eSkillCheckState.Successful,
    };

    private void OnSweepStarted() => _sound?.PlaySound(SpinSound);

    private void OnResultShown() => _sound?.PlaySound(Succeeded ? SuccessSound : FailureSound);

    private void OnSweepFinished()
    {
        _swept = true;
        var succeeded = Succeeded;
        menu.ShowEnd(_texts.Ui(succeeded && _model is { RewardModels.Count: > 0 } ? "UI_CLAIM" : "UI_FINISH"));
        if (_model is not { } model)
            return;
        // a failure hurt the party: shown as it was, then its bars drop a moment later
        if (succeeded)
            menu.SetHeroes(model.AssignedHeroes, _strongestId, SelectedHeroId);
        else
            menu.PlayDamage(model.AssignedHeroes, _strongestId, SelectedHeroId, hero => _healthBefore.GetValueOrDefault(hero.HeroID, hero.RemainingHP));
    }

    protected override void PostHideInternal()
    {
        if (!_finished)
            return;
        _finished = false;
        _uiSystem.GetMenuController<DungeonMenuController>()?.GiveRewardsAnimated(_roomId);
    }
}
