/*
 * Builds a hero's skill panel and keeps its details in step with the selected skill. Build creates
 * the fixed set of buttons and the detail parts once, and must come first because the other
 * methods dereference those parts. SetData loads the hero's skill models and selects the first,
 * which runs on through OnSkillSelected, Refresh and RefreshLevelUp. A press changes nothing here
 * by itself: it goes to the listener, and the selection moves when OnSkillSelected is called on
 * this widget. Initialize attaches the button handlers and Dispose releases them.
 */
using System.Numerics;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Motion;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.Typography;
using Duskwold.Engine.UI;
using Duskwold.Framework.Shared;
using Duskwold.Modules.Heroes.Domain;
using Duskwold.UI.Screens.Heroes.Services;
using Duskwold.UI.Framework.Core;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Framework.Game.Kit;
using Duskwold.UI.Framework.Widgets.Cascades;
using Duskwold.UI.Framework.Widgets.Tooltips;

namespace Duskwold.UI.Screens.Heroes.Views;

/// <summary>
/// The hero's skills: one button per skill (locked ones show their icon only), exactly one selected, and the
/// selected skill's name, task, description and level-up area: its price, the tier stars its next level waits for,
/// or a maxed line. It reads the skill models and passes presses to its listener; the popup refreshes it on events.
/// </summary>
public sealed class HeroSkillsWidget : SceneComponent
{
    public const string SkillButtonPrefix = "Skill_";
    public const string LevelUpButtonName = "SkillLevelUpButton";
    public const int MaxSkills = 3;

    private const float ButtonSize = 110f;

    public List<(DuskwoldButtonBase Button, Image Face, Image Icon, Text Level)> Buttons { get; } = [];

    /// <summary>Each skill button's level-up burst, in button order.</summary>
    public List<UiParticleBurster> Bursts { get; } = [];
    public Text? NameLabel { get; private set; }
    public Text? DescLabel { get; private set; }
    private AutoStyleTMP? _linkStyler;
    private SceneObject? _taskContent;
    private Image? _taskIcon;
    private Text? _taskLabel;
    private CurrencyButton? _levelUpButton;
    public HeroStarsWidget? RequiredStars { get; private set; }
    private Text? _requiredLabel;
    private Text? _maxedLabel;

    [Inject] private IHeroSkillUIModelsService _skills = null!;
    [Inject] private IHeroesUIModelsService _heroes = null!;
    [Inject] private HeroTexts _texts = null!;
    /// <summary>
    /// Optional, so it may stay null; the description's link handler is a lambda that reads this
    /// field when it runs, not a value kept from build time.
    /// </summary>
    [Inject(Optional = true)] private ITooltipListener? _linkListener = null;

    private IHeroSkillWidgetListener? _listener;
    /// <summary>
    /// Entry i belongs to Buttons[i] and Bursts[i], so the list must keep its order and hold no
    /// more than MaxSkills entries.
    /// </summary>
    private readonly List<HeroSkillUIModel> _models = [];
    /// <summary>
    /// Fetched when a skill is selected, not in Refresh, which reads the State of this same object.
    /// Null while no skill is selected, which leaves the level-up area empty.
    /// </summary>
    private HeroSkillLevelUpUIModel? _levelUp;
    private string _heroId = "";
    /// <summary>
    /// One pulse is shared by all the buttons, so starting it on one first finishes the pulse of
    /// another.
    /// </summary>
    private Sequence? _flash;
    private readonly Subscriptions _untilDisposed = new();

    /// <summary>The skill shown in the details, or null for a hero without skills.</summary>
    public string? SelectedSkillId { get; private set; }

    /// <summary>The skill whose button flashed last, for its level step.</summary>
    public string? LastFlashedSkillId { get; private set; }

    public HeroSkillLevelUpUIModel.eState? LevelUpState => _levelUp?.State;

    /// <summary>
    /// Positions are measured from the panel's middle, so left and top are half its size. The name
    /// column is size.X - 422 wide and the description size.X - 340, so the panel must be wider
    /// than 422 to leave the name any room.
    /// </summary>
    public static HeroSkillsWidget Build(SceneObject parent, Vector2 size)
    {
        var root = UiKit.Placed(parent, "Skills", Vector2.Zero, size);
        UiKit.Backdrop(root, "Face", UiSprites.Inset, UiPalette.ParchmentDark);
        var widget = root.AddComponent<HeroSkillsWidget>();
        var (left, top) = (-size.X / 2f, size.Y / 2f);
        for (var i = 0; i < MaxSkills; i++)
        {
            // With a width of 110 and a gap of 14 the centres step by 124: left + 85, left + 209
            // and left + 333, all at top - 75.
            var at = new Vector2(left + 30f + ButtonSize / 2f + i * (ButtonSize + 14f), top - 20f - ButtonSize / 2f);
            var button = GameKit.TapArea<DuskwoldButtonBase>(root, SkillButtonPrefix + i, at, new Vector2(ButtonSize, ButtonSize), out var content);
            var face = UiKit.Backdrop(content, "Face", UiSprites.Button, UiPalette.ParchmentLight);
            var icon = UiKit.Icon(content, "Icon", "", new Vector2(0f, 12f), ButtonSize * 0.55f);
            var level = PanelKit.Label(content, "Level", new Vector2(0f, -ButtonSize / 2f + 22f), new Vector2(ButtonSize - 8f, 30f), UiKit.SmallSize * 0.8f);
            widget.Buttons.Add((button, face, icon, level));
            widget.Bursts.Add(Burst(root, i, at));
        }
        // The text column starts where a further button would: 30 + 3 * 124 = 402 from the left
        // edge, with 20 kept free on the right.
        var textLeft = left + 30f + MaxSkills * (ButtonSize + 14f);
        var textWidth = size.X / 2f - 20f - textLeft;
        widget.NameLabel = PanelKit.Label(root, "SkillName", new Vector2(textLeft + textWidth / 2f, top - 45f), new Vector2(textWidth, 50f), UiKit.BodySize, TextAlignment.Left);
        widget._taskContent = UiKit.Placed(root, "Task", new Vector2(textLeft + textWidth / 2f, top - 100f), new Vector2(textWidth, 44f));
        widget._taskIcon = UiKit.Icon(widget._taskContent, "TaskIcon", "", new Vector2(-textWidth / 2f + 22f, 0f), 40f);
        widget._taskLabel = PanelKit.Label(widget._taskContent, "TaskName", new Vector2(30f, 0f), new Vector2(textWidth - 60f, 44f), UiKit.SmallSize, TextAlignment.Left, FontStyle.Regular);
        widget._taskLabel.Color = UiPalette.WoodDark;

        // the description on the left of the bottom band, the level-up area on its right
        const float areaWidth = 260f;
        // Half the band's height of 120 plus a margin of 20, so the band ends 20 above the panel's
        // lower edge.
        var bandY = -size.Y / 2f + 20f + 60f;
        var descWidth = size.X - 60f - areaWidth - 20f;
        widget.DescLabel = PanelKit.Label(root, "SkillDesc", new Vector2(left + 30f + descWidth / 2f, bandY), new Vector2(descWidth, 120f), UiKit.SmallSize,
            TextAlignment.Left, FontStyle.Regular);
        widget.DescLabel.RichText = true;
        // A long description is written smaller to fit its box, down to size 20.
        widget.DescLabel.AutoSize = true;
        widget.DescLabel.FontSizeMin = 20f;
        widget.DescLabel.FontSizeMax = UiKit.SmallSize;
        widget._linkStyler = widget.DescLabel.SceneObject.AddComponent<AutoStyleTMP>();
        // a status's name tells what the status does, a unit's opens its information
        LinkTaps.Report(widget.DescLabel, () => widget._linkListener);
        var areaAt = new Vector2(size.X / 2f - 30f - areaWidth / 2f, bandY);
        widget._levelUpButton = PanelKit.CostButton(root, LevelUpButtonName, "Level up", areaAt, new Vector2(areaWidth, 120f));
        widget._requiredLabel = PanelKit.Label(root, "RequiredTier", areaAt + new Vector2(0f, 32f), new Vector2(areaWidth, 44f), UiKit.SmallSize);
        // With showEmpty off, a required tier of two lit stars shows two stars and no empty slots
        // beside them.
        widget.RequiredStars = HeroStarsWidget.Build(root, "RequiredStars", areaAt + new Vector2(0f, -22f), 46f, showEmpty: false);
        widget._maxedLabel = PanelKit.Label(root, "SkillMaxed", areaAt, new Vector2(areaWidth, 100f), UiKit.BodySize);
        widget._maxedLabel.Color = UiPalette.Confirm;
        return widget;
    }

    /// <summary>
    /// Presses are dropped until a listener is set; a later call replaces the earlier listener.
    /// </summary>
    public void SetListener(IHeroSkillWidgetListener listener) => _listener = listener;

    /// <summary>Gold sparks thrown up over a skill button, drawn above it; idle until a level step.</summary>
    private static UiParticleBurster Burst(SceneObject root, int index, Vector2 at)
    {
        var burst = UiKit.Placed(root, "SkillBurst_" + index, at, Vector2.One).AddComponent<UiParticleBurster>();
        burst.BurstCount = 8;
        burst.ParticleSize = 36f;
        burst.Spread = 140f;
        burst.Rise = 120f;
        burst.Lifetime = 0.7f;
        burst.Sprite = UiSprites.Glow;
        burst.Tint = UiPalette.KingdomGold;
        burst.SceneObject.SetActive(false);
        return burst;
    }

    /// <summary>Shows the hero's skills and selects the first; a hero without skills selects none.</summary>
    public void SetData(string heroId)
    {
        _heroId = heroId;
        _models.Clear();
        // The cut to MaxSkills keeps every model index valid for Buttons and Bursts, which
        // PlayLevelUpAnimation indexes without a further check.
        _models.AddRange(_skills.GetSKillUIModels(heroId).Take(MaxSkills));
        LastFlashedSkillId = null;
        // Comes after the models are filled, because selecting redraws the buttons from them.
        OnSkillSelected(_models.Count > 0 ? _models[0].SkillId : null);
    }

    /// <summary>
    /// Fills the name, task and level-up model for the skill, then redraws through Refresh. Null
    /// means no skill: the name line says so, and the task row, description and level-up area go
    /// empty.
    /// </summary>
    public void OnSkillSelected(string? skillId)
    {
        SelectedSkillId = skillId;
        var named = skillId != null;
        NameLabel!.Value = named ? _skills.GetSkillNameLocalized(_heroId, skillId!) ?? "" : _texts.Get("UI_HERO_NO_SKILLS");
        // The value any doubles as "no task to show", so both a null skill and a skill with that
        // task hide the row.
        var task = named ? _skills.GetSkillEffectTask(_heroId, skillId!) : eHeroTask.any;
        _taskContent!.SetActive(task != eHeroTask.any);
        if (task != eHeroTask.any)
        {
            UiKit.Named(_taskIcon!, _skills.GetSkillTaskIcon(_heroId, skillId!) ?? "", slice: false);
            _taskLabel!.Value = _skills.GetSkillTaskNameLocalized(_heroId, skillId!) ?? "";
        }
        _levelUp = named ? _skills.GetSKillLevelUpModel(_heroId, skillId!) : null;
        Refresh();
    }

    /// <summary>Every button re-reads its skill, then the description and the level-up area follow the new level.</summary>
    public void Refresh()
    {
        // Runs over the buttons rather than the models so that spare ones are hidden: a hero with
        // two skills leaves the third button inactive.
        for (var i = 0; i < Buttons.Count; i++)
        {
            var (button, face, icon, level) = Buttons[i];
            button.SceneObject.SetActive(i < _models.Count);
            if (i >= _models.Count)
            {
                continue;
            }
            var model = _models[i];
            var selected = model.SkillId == SelectedSkillId;
            // The selected button cannot be pressed, so the listener is not told again of a skill
            // already shown.
            button.Interactable = !selected;
            UiKit.Named(icon, model.Icon, slice: false);
            var locked = model.State == HeroSkillUIModel.eState.Locked;
            icon.Color = locked ? UiPalette.Disabled : Duskwold.Engine.Color.White;
            level.Value = locked ? "" : _texts.Format("UI_LEVEL_FORMAT", HeroTexts.UiSheet, model.Level);
            face.Color = selected ? UiPalette.KingdomGold : UiPalette.ParchmentLight;
        }
        // the names in the description that lead to a status or a unit stand out in the link style
        DescLabel!.Value = SelectedSkillId != null ? _linkStyler!.StylizeText(_skills.GetSkillDescriptionLocalized(_heroId, SelectedSkillId) ?? "") : "";
        RefreshLevelUp();
    }

    /// <summary>The skill's button pulses once and throws its burst (begun again if one is still flying) after its
    /// level step; a skill the panel does not hold flashes nothing.</summary>
    public void PlayLevelUpAnimation(string skillId)
    {
        var index = _models.FindIndex(m => m.SkillId == skillId);
        if (index < 0)
        {
            return;
        }
        LastFlashedSkillId = skillId;
        var burst = Bursts[index];
        burst.SceneObject.SetActive(true);
        burst.Play();
        // Finishes a pulse still running, which ends at scale 1, so that its button is not left
        // enlarged and two pulses do not drive the same scale.
        _flash?.Complete(withCallbacks: true);
        var target = Buttons[index].Button.SceneObject.Transform;
        // Up to 1.15 and back in 0.24 seconds, starting from a scale set to exactly 1.
        _flash = UiTweens.For(SceneObject).Sequence().SetTarget(SceneObject)
            .AppendCallback(() => target.LocalScale = Vector3.One)
            .Append(target.DOScale(1.15f, 0.12f))
            .Append(target.DOScale(1f, 0.12f));
    }

    /// <summary>
    /// Call after Build and once per Dispose: each call adds another handler to every skill button,
    /// so a repeated call would report one press twice.
    /// </summary>
    public void Initialize()
    {
        for (var i = 0; i < Buttons.Count; i++)
        {
            // A copy for each pass: the handlers would otherwise share the loop variable and all
            // report its final value, Buttons.Count.
            var index = i;
            Buttons[i].Button.onClick.AddListener(() => OnSkillPressed(index));
        }
        _levelUpButton!.Initialize();
        _untilDisposed.Listen(_levelUpButton.onClick, OnLevelUpPressed);
    }

    /// <summary>
    /// Undoes Initialize. The pulse is completed rather than dropped so its button ends at normal
    /// size, and the bursts are stopped before the handlers go.
    /// </summary>
    public void Dispose()
    {
        _flash?.Complete(withCallbacks: true);
        foreach (var burst in Bursts)
        {
            burst.Stop();
        }
        foreach (var (button, _, _, _) in Buttons)
        {
            button.onClick.RemoveAllListeners();
        }
        _untilDisposed.Clear();
        _levelUpButton!.Dispose();
    }

    /// <summary>
    /// Shows at most one of three things in the same spot: the price button, the required stars
    /// with their caption, or the maxed line.
    /// </summary>
    private void RefreshLevelUp()
    {
        // With no level-up model the state is null, which matches none of the comparisons below,
        // so all the parts are hidden and the switch does nothing.
        var state = _levelUp?.State;
        _levelUpButton!.SceneObject.SetActive(state == HeroSkillLevelUpUIModel.eState.CanLevelUp);
        _requiredLabel!.SceneObject.SetActive(state == HeroSkillLevelUpUIModel.eState.RequiresHigherTier);
        RequiredStars!.SceneObject.SetActive(state == HeroSkillLevelUpUIModel.eState.RequiresHigherTier);
        _maxedLabel!.SceneObject.SetActive(state == HeroSkillLevelUpUIModel.eState.Maxed);
        switch (state)
        {
            case HeroSkillLevelUpUIModel.eState.CanLevelUp:
                _levelUpButton.SetCost(_levelUp!.NextLevelCosts);
                break;
            case HeroSkillLevelUpUIModel.eState.RequiresHigherTier:
                _requiredLabel.Value = _texts.Get("UI_SKILL_REQUIRES_TIER");
                // The service turns the required tier number into stars, so the player sees the
                // same kind of row that marks a hero's tier.
                RequiredStars.SetData(_heroes.GetStarsModelForTier(_levelUp!.HeroId, _levelUp.NextRequiredHeroTier));
                break;
            case HeroSkillLevelUpUIModel.eState.Maxed:
                _maxedLabel.Value = _texts.Get("UI_SKILL_MAXED");
                break;
        }
    }

    /// <summary>
    /// The model is looked up at press time by the button's index, so handlers attached once stay
    /// right after SetData loads another hero. An index with no model is ignored.
    /// </summary>
    private void OnSkillPressed(int index)
    {
        if (index < _models.Count)
        {
            _listener?.OnSkillSelected(_models[index].SkillId);
        }
    }

    /// <summary>
    /// The hero and skill ids come from the level-up model whose price is shown, so the request
    /// matches what the player sees. Levelling itself is left to the listener.
    /// </summary>
    private void OnLevelUpPressed()
    {
        if (_levelUp != null)
        {
            _listener?.TryLevelUpHeroSkill(_levelUp.HeroId, _levelUp.SkillId);
        }
    }
}
