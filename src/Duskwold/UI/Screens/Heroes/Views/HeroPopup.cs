using System.Numerics;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Motion;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.Typography;
using Duskwold.Engine.UI;
using Duskwold.Framework;
using Duskwold.Framework.Shared.Prettifier;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.Heroes.Domain;
using Duskwold.UI.Screens.Heroes.Services;
using Duskwold.UI.Framework.Core;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Ports;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Framework.Game.Kit;

namespace Duskwold.UI.Screens.Heroes.Views;

/// <summary>
/// One hero: rarity, name, shield, state, tier stars, fragments, level and the five attributes with what the next
/// step adds for the popup's task, the battle-info button and the footer of the hero's state (unlock by fragments,
/// level step, tier step, maxed). It reads everything through the heroes' UI models and re-reads on the hero's events.
/// </summary>
public sealed class HeroPopup : DuskwoldMenu, ICurrencyRefreshMenu, IPremiumCurrencyRefreshMenu
{
    public const string Id = "HERO";
    public const string TemplateName = DuskwoldMenuControllerProxy.MenusPath + nameof(HeroPopup);
    public const string CloseButtonName = "HeroCloseButton";
    public const string LevelUpButtonName = "LevelUpButton";
    public const string TierUpButtonName = "TierUpButton";
    public const string BattleInfoButtonName = "BattleInfoButton";
    public const string RarityFrameName = "RarityFrame";
    public const string MiniatureName = "Miniature";
    public const string FragmentMiniatureName = "FragmentMiniature";

    private const float PanelWidth = 1000f;
    private const float PanelHeight = 1640f;

    public Text? NameLabel { get; private set; }
    private Text? _rarityLabel;
    private Image? _rarityBg;
    private Image? _illustration;
    private Image? _miniatureImage;
    private Text? _stateLabel;
    public Text? LevelLabel { get; private set; }
    private HeroStarsWidget? _starsWidget;
    private HeroFragmentsBar? _fragments;
    private readonly List<HeroAttributeRowWidget> _attributes = [];
    private DuskwoldButtonBase? _battleInfoButton;
    public HeroPopupFooterWidget? FooterWidget { get; private set; }
    public HeroSkillsWidget? Skills { get; private set; }
    public BattleStatsUpPoolWidget? StatsUp { get; private set; }
    private Text? _battleInfoCaption;
    private Text? _levelUpCaption;
    private Text? _tierUpCaption;

    [Inject] private IHeroesUIModelsService _models = null!;
    [Inject] private HeroTexts _texts = null!;
    [Inject] private IPrettifierService _prettifier = null!;

    private IHeroPopupEventsListener? _listener;
    private IHeroUIModel? _uiModel;
    private Sequence? _sequence;

    public override string MenuId => Id;

    public string HeroId { get; private set; } = "";

    public eHeroTask Task { get; private set; }

    /// <summary>The lit star's shine after a tier step is playing.</summary>
    public bool IsAnimatingTierUp => _sequence is { IsActive: true, IsComplete: false };

    /// <summary>The currencies of the hero's next step, then those of the selected skill's next level.</summary>
    public override IReadOnlyList<RelevantCurrencyData> PreShow_GetRelevantCurrencies =>
        _models.GetHeroRelevantCurrencies(HeroId, Skills?.SelectedSkillId).Distinct().Select(id => new RelevantCurrencyData(id)).ToList();

    public static SceneObject Build()
    {
        var (menu, frame) = FramedMenu.Build<HeroPopup>("", new Vector2(PanelWidth, PanelHeight), closeButtonName: CloseButtonName);
        menu.NameLabel = frame.Title;
        var content = frame.Content;
        menu._rarityLabel = Line(content, "RarityLabel", new Vector2(0f, -110f), new Vector2(800f, 56f), UiKit.BodySize, UiPalette.WoodDark);
        var shield = UiKit.Placed(content, "Shield", Vector2.Zero, new Vector2(320f, 320f));
        Pin(shield, -250f, -330f);
        // the shield is framed in the hero's rarity colour, as its cards are rimmed
        menu._rarityBg = UiKit.Backdrop(shield, RarityFrameName, UiSprites.Inset, UiPalette.ParchmentDark);
        menu._illustration = UiKit.Icon(shield, "Illustration", "", Vector2.Zero, 280f);
        menu.LevelLabel = Line(content, "LevelLabel", new Vector2(170f, -210f), new Vector2(480f, 64f), UiKit.HeaderSize, UiPalette.Ink);
        menu._starsWidget = HeroStarsWidget.Build(content, "Stars", Vector2.Zero, 80f, showEmpty: true);
        Pin(menu._starsWidget.SceneObject, 170f, -290f);
        menu._fragments = HeroFragmentsBar.Build(content, "Fragments", Vector2.Zero, new Vector2(460f, 56f), UiKit.SmallSize);
        Pin(menu._fragments.SceneObject, 170f, -375f);
        // the hero's miniature heads its fragments bar (the fragments are pieces of it), also once the bar is gone
        menu._miniatureImage = UiKit.Icon(content, MiniatureName, "", Vector2.Zero, 84f);
        Pin(menu._miniatureImage.SceneObject, -25f, -375f);
        // the hero's rest or post rides on the bottom of its shield, on a plate of its own so it reads over the
        // portrait; a long post ("Advisor in the Throne Room") takes a second line and a smaller type, never a cut
        menu._stateLabel = Line(content, "StateLabel", new Vector2(-250f, -452f), new Vector2(316f, 72f), UiKit.SmallSize, UiPalette.Danger, plate: true);
        menu._stateLabel.AutoSize = true;
        menu._stateLabel.FontSizeMin = 24f;
        menu._stateLabel.FontSizeMax = UiKit.SmallSize;
        foreach (var attribute in Enum.GetValues<eHeroAttribute>())
        {
            var row = HeroAttributeRowWidget.Build(content, attribute.ToString(), Vector2.Zero);
            Pin(row.SceneObject, 0f, -550f - (int)attribute * 68f);
            menu._attributes.Add(row);
        }
        menu._battleInfoButton = GameKit.Button<DuskwoldButtonBase>(content, BattleInfoButtonName, "Battle info", ButtonStyle.Neutral, Vector2.Zero, new Vector2(360f, 80f));
        Pin(menu._battleInfoButton.SceneObject, 170f, -450f);
        menu.Skills = HeroSkillsWidget.Build(content, new Vector2(900f, 280f));
        Pin(menu.Skills.SceneObject, 0f, -1010f);
        menu._battleInfoCaption = Caption(menu._battleInfoButton);
        menu.FooterWidget = Footer(content, menu._starsWidget);
        // the gains rise over the shield and the attributes, above everything else of the popup
        menu.StatsUp = BattleStatsUpPoolWidget.Build(content, [new(-250f, -260f), new(170f, -520f), new(-250f, -420f), new(170f, -660f), new(-170f, -760f), new(250f, -340f)]);
        menu._levelUpCaption = Caption(menu.FooterWidget.SceneObject.GetComponentInChildren<HeroPopupFooterLevelUpState>(includeInactive: true)!.LevelUpButton!);
        menu._tierUpCaption = Caption(menu.FooterWidget.SceneObject.GetComponentInChildren<HeroPopupFooterTierUpState>(includeInactive: true)!.TierUpButton!);
        return frame.Root;
    }

    public void SetListener<T>(T listener) where T : IHeroPopupEventsListener, IHeroSkillWidgetListener
    {
        _listener = listener;
        FooterWidget!.SetListener(listener);
        Skills!.SetListener(listener);
    }

    public void SetData(string heroId, eHeroTask task)
    {
        HeroId = heroId;
        Task = task;
        _uiModel = _models.GetHeroMenuModel(heroId, task);
        NameLabel!.Value = _models.GetHeroNameLocalized(heroId);
        _rarityLabel!.Value = _models.GetHeroRarityNameLocalized(heroId);
        _rarityBg!.Color = _models.GetHeroPopupRarityColor(heroId);
        UiKit.Named(_illustration!, _models.GetHeroPortrait(heroId), slice: false);
        UiKit.Named(_miniatureImage!, _models.GetMiniatureSprite(heroId), slice: false);
        SetState(_models.GetHeroStateText(heroId));
        _battleInfoCaption!.Value = _texts.Get("UI_HERO_BATTLE_INFO");
        _levelUpCaption!.Value = _texts.Get("UI_HERO_LEVEL_UP");
        _tierUpCaption!.Value = _texts.Get("UI_HERO_TIER_UP");
        Skills!.SetData(heroId);
        foreach (var row in _attributes)
        {
            row.Rebind();
        }
        Refresh();
    }

    /// <summary>Re-reads what a step changes: stars, fragments, level, attributes, the footer and the header's currencies.</summary>
    public void Refresh()
    {
        // the row shows its empty stars too, so a hero not yet owned shows the whole row waiting
        _starsWidget!.SetData(_models.GetStarsModel(HeroId));
        var fragments = _models.GetFragmentsProgressModel(HeroId);
        _fragments!.SceneObject.SetActive(fragments != null);
        if (fragments != null)
        {
            _fragments.SetData(fragments, _models.GetFragmentsProgressLocalized(HeroId), _models.IsUnlocked(HeroId));
        }
        LevelLabel!.Value = _models.IsUnlocked(HeroId) ? _models.GetHeroLevelFormatted(HeroId) : "";
        foreach (var row in _attributes)
        {
            row.SetData(_models.GetAttributeWithDeltas(HeroId, Enum.Parse<eHeroAttribute>(row.SceneObject.Name[HeroAttributeRowWidget.NamePrefix.Length..]), Task), _prettifier);
        }
        if (_models.GetHeroPopupFooterModel(HeroId) is { } footer)
        {
            FooterWidget!.SetData(footer);
        }
        Skills!.Refresh();
        RefreshRelevantCurrencies();
    }

    public void RefreshRelevantCurrencies()
    {
        if (UISystem is { } system)
        {
            system.RelevantCurrenciesWidget.SetData(PreShow_GetRelevantCurrencies, false);
        }
    }

    /// <summary>The star the tier step has just lit shines, and the shield and the star pulse once (half a second).</summary>
    public void AnimateTierUp()
    {
        if (_starsWidget!.LastFilled is not { } lastStar)
        {
            FrameworkLog.Error("Last star is null!");
            Refresh();
            return;
        }
        _sequence?.Complete(withCallbacks: true);
        var illustration = _illustration!.SceneObject.Transform;
        var star = lastStar.SceneObject.Transform;
        _sequence = UiTweens.For(SceneObject).Sequence().SetTarget(SceneObject)
            .AppendCallback(() =>
            {
                illustration.LocalScale = Vector3.One;
                star.LocalScale = Vector3.One;
                _starsWidget!.PlayFilledFx(lastStar);
            })
            .Append(illustration.DOScale(1.1f, 0.15f))
            .Append(star.DOScale(1.1f, 0.15f))
            .Append(illustration.DOScale(1f, 0.1f))
            .Append(star.DOScale(1f, 0.1f));
    }

    protected override void SubscribeToEventsInternal()
    {
        base.SubscribeToEventsInternal();
        Subscriptions.Listen(_battleInfoButton?.onClick, OnBattleInfoButtonPressed);
    }

    protected override void InitializeInternal()
    {
        base.InitializeInternal();
        FooterWidget?.Initialize();
        Skills?.Initialize();
    }

    protected override void DisposeInternal()
    {
        FooterWidget?.Dispose();
        Skills?.Dispose();
        foreach (var row in _attributes)
        {
            row.Dispose();
        }
        base.DisposeInternal();
    }

    /// <summary>The battle values the step raised float up, one text each.</summary>
    public void ShowStatsUp(eHeroStatsUpType type) => StatsUp!.ShowStatsUp(_models.GetHeroBattleStatUpUIModel(HeroId, type));

    protected override void PreHide()
    {
        base.PreHide();
        _sequence?.Complete(withCallbacks: true);
        StatsUp?.Clear();
        FooterWidget?.SceneObject.GetComponentInChildren<HeroPopupFooterLevelUpState>(includeInactive: true)?.ForgetLastHero();
    }

    protected internal override void TickInternal(float deltaTime)
    {
        base.TickInternal(deltaTime);
        if (_uiModel is { IsResting: true })
        {
            RefreshStateText();
        }
    }

    /// <summary>Re-reads the rest's countdown or the post: every frame of a rest, and when a rest starts or ends.</summary>
    public void RefreshStateText()
    {
        var state = _models.GetHeroStateText(HeroId);
        if (_stateLabel!.Value != state)
        {
            SetState(state);
        }
    }

    /// <summary>The hero's rest or post on its plate; a hero free to go shows no empty plate.</summary>
    private void SetState(string state)
    {
        _stateLabel!.Value = state;
        _stateLabel.SceneObject.Parent!.SetActive(state.Length > 0);
    }

    /// <summary>A change of the purse repaints the footer's prices and what its pay button allows.</summary>
    public void OnCurrencyUpdated(string currencyType, double delta, double total) => RefreshPrices();

    public void OnPremiumCurrencyUpdated(string currencyType, int delta, int total) => RefreshPrices();

    private void RefreshPrices()
    {
        FooterWidget?.Refresh();
        Skills?.Refresh();
    }

    private void OnBattleInfoButtonPressed() => _listener?.OnBattleInfoButtonPressed("HERO_" + HeroId);

    private static HeroPopupFooterWidget Footer(SceneObject content, HeroStarsWidget stars)
    {
        var root = UiKit.Placed(content, "Footer", Vector2.Zero, new Vector2(900f, 290f));
        Pin(root, 0f, -1310f);
        UiKit.Backdrop(root, "Face", UiSprites.Inset, UiPalette.ParchmentDark);
        var footer = root.AddComponent<HeroPopupFooterWidget>();

        var locked = State<HeroPopupFooterLockedState>(root, "Locked");
        locked.MiniatureImage = UiKit.Icon(locked.SceneObject, FragmentMiniatureName, "", new Vector2(-340f, 0f), 150f);
        locked.MissingFragmentsLabel = PanelKit.Label(locked.SceneObject, "MissingFragments", new Vector2(80f, 0f), new Vector2(660f, 200f), UiKit.HeaderSize);

        // positions from the footer's middle: the figures on the left, the pay button on the right
        var level = State<HeroPopupFooterLevelUpState>(root, "CanLevelUp");
        level.LevelLabel = PanelKit.Label(level.SceneObject, "FooterLevel", new Vector2(-210f, 50f), new Vector2(380f, 64f), UiKit.HeaderSize);
        level.Slider = ProgressBarKit.TimeBar(level.SceneObject, "TierProgress", new Vector2(-210f, -40f), new Vector2(360f, 50f), UiPalette.KingdomGold, withTime: false);
        level.LevelUpButton = PanelKit.CostButton(level.SceneObject, LevelUpButtonName, "Level up", new Vector2(210f, 0f), new Vector2(440f, 200f));

        var tier = State<HeroPopupFooterTierUpState>(root, "CanTierUp");
        // the flying star lands on the slot of the popup's own star row that the new tier lights
        tier.HeroStarsWidget = stars;
        // the next tier's star, then what it takes: so many fragments of the hero, shown by its miniature
        tier.NextTierStarImage = UiKit.Icon(tier.SceneObject, "NextTierStar", "", new Vector2(-340f, 0f), 110f);
        tier.HeroMiniatureImage = UiKit.Icon(tier.SceneObject, FragmentMiniatureName, "", new Vector2(-215f, 0f), 100f);
        tier.RequiresAmountLabel = PanelKit.Label(tier.SceneObject, "RequiredFragments", new Vector2(-90f, 0f), new Vector2(140f, 80f), UiKit.HeaderSize);
        tier.SequenceStarImage = UiKit.Icon(tier.NextTierStarImage.SceneObject, "FlyingStar", "", Vector2.Zero, 130f);
        tier.SequenceStarImage.SceneObject.SetActive(false);
        tier.TierUpButton = PanelKit.CostButton(tier.SceneObject, TierUpButtonName, "Tier up", new Vector2(210f, 0f), new Vector2(440f, 200f));

        var maxed = State<HeroPopupFooterMaxedState>(root, "Maxed");
        maxed.Label = PanelKit.Label(maxed.SceneObject, "MaxedLabel", Vector2.Zero, new Vector2(840f, 200f), UiKit.HeaderSize);
        return footer;
    }

    private static T State<T>(SceneObject parent, string name) where T : SceneComponent, new()
    {
        var state = UiKit.Stretch(UiKit.Child(parent, name)).AddComponent<T>();
        state.SceneObject.SetActive(false);
        return state;
    }

    private static Text Caption(Duskwold.UI.Framework.Core.Buttons.ButtonBase button) =>
        button.SceneObject.Find("Face/Content/Label")!.GetComponent<Text>()!;


    private static void Pin(SceneObject part, float x, float y) => FramedMenu.PinToTop(part, 0.5f, new Vector2(x, y));

    /// <summary>A line pinned to the panel's top; with a <paramref name="plate"/> it stands on a parchment pill of
    /// its own (the label then lies on a child over the pill).</summary>
    private static Text Line(SceneObject parent, string name, Vector2 position, Vector2 size, float fontSize, Duskwold.Engine.Color color, bool plate = false)
    {
        var holder = UiKit.Placed(parent, name, Vector2.Zero, size);
        Pin(holder, position.X, position.Y);
        if (plate)
        {
            UiKit.Backdrop(holder, "Plate", UiSprites.TintPill, UiPalette.ParchmentLight);
        }
        var label = UiKit.Label(plate ? UiKit.Stretch(UiKit.Child(holder, "Text")) : holder, "", fontSize, color);
        label.Alignment = TextAlignment.Center;
        label.Style = FontStyle.Bold;
        label.RaycastTarget = false;
        return label;
    }
}
