/*
 * Shows the controls around a battle and passes the player's presses to a listener. Build makes
 * the object tree, InitializeInternal fills in the localized captions and the speed options, and
 * SetData takes the model of one battle and sets up the panel, the artifacts and the name and
 * tags. What is visible then follows from the battle service's HasBattleStarted, read again at
 * each RefreshElementsVisibility, while TickInternal moves the timer, the hero cards and the
 * warning. SetData has to come before the menu is shown, because IsEventBattle is read from the
 * model.
 */
using System.Drawing;
using System.Numerics;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.Typography;
using Duskwold.Engine.UI;
using Duskwold.Framework;
using Duskwold.Framework.Shared.Extensions;
using Duskwold.Framework.Shared.Prettifier;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.UI.Screens.Battles.Services;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Ports;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Framework.Game.Kit;
using Color = Duskwold.Engine.Color;
using Texts = Duskwold.Engine.Localization.Localization;

namespace Duskwold.UI.Screens.Battles.Views;

/// <summary>
/// The battle's head-up display, for event and dungeon battles alike. While the battle is prepared: the battle's
/// name and tags, and in an event battle the deploy panel with its troops and heroes tabs and the automatic deploy;
/// the start button once anything stands on the field. Once the fight runs: the time left and the speed button.
/// </summary>
public sealed class BattleMenu : DuskwoldMenu, IRecruitmentRefreshMenu
{
    public const string Id = MenuConstants.BATTLE_MENU;
    public const string TemplateName = DuskwoldMenuControllerProxy.MenusPath + nameof(BattleMenu);
    public const string AutoDeployButtonName = "BattleAutoDeployButton";
    public const string StartButtonName = "BattleStartButton";
    public const string BackButtonName = "BattleBackButton";
    public const string SpeedButtonName = "BattleSpeedButton";
    public const string TimeLabelName = "BattleTime";
    public const string BattleNameLabel = "BattleName";
    public const string TagPrefix = "BattleTag_";
    public const string MaxHeroesWarningName = "BattleMaxHeroesWarning";
    public const string StartSoundName = "BattleStartSound";
    public const string LazarusFxName = "LazarusFx";
    public const string MusicOpen = "BATTLE_MENU_OPEN";
    public const string MusicClosed = "BATTLE_MENU_CLOSED";
    public const float WarningSeconds = 1.5f;

    /// <summary>The artifacts' strip sits just above the deploy panel's tabs.</summary>
    public const float ArtifactsY = -240f;
    public const string UiSheet = "UI";

    [Inject] private IBattlesUIService _battlesUiService = null!;
    [Inject] private IBattleUIModelsService _models = null!;
    [Inject] private IPrettifierService _prettifier = null!;
    [Inject] private IScreenMusic? _musicService = null;
    [Inject] private Texts? _texts = null;
    [Inject] private IArtifactUIModelsService _artifacts = null!;

    private SceneObject? _preparationContent;
    private SceneObject? _deployerSlot;
    private DuskwoldButtonBase? _automaticDeployButton;
    private DuskwoldButtonBase? _startBattleButton;
    private DuskwoldButtonBase? _backButton;
    private SceneObject? _battleTimeContent;
    private Text? _battleTimeLabel;
    private DuskwoldButtonBase? _speedButton;
    private Text? _speedLabel;
    private SceneObject? _infoContent;
    private Text? _battleTypeLabel;
    private SceneObject? _tagsContainer;
    private SceneObject? _lazarusFx;
    private SceneObject? _maxHeroesDeployedWarning;
    private Duskwold.Engine.Audio.AudioSource? _battleStartSound;

    /// <summary>
    /// Both widgets are made at the first SetData and reused for later battles, so they are null
    /// before it.
    /// </summary>
    private BattleArmyDeployerWidget? _armyDeployerWidget;
    private BattleArtifactsWidget? _artifactsWidget;
    private IBattleArmyDeployerUIModel? _model;
    private IBattleMenuEventsListener? _listener;
    private IReadOnlyList<IBattleSpeedWidgetUIModel> _speeds = [];
    /// <summary>
    /// The option the label names and from which the next speed press counts on; null when the
    /// service offers no speeds.
    /// </summary>
    private IBattleSpeedWidgetUIModel? _currentSpeed;
    /// <summary>
    /// Seconds until the warning is hidden; at zero or below no countdown runs.
    /// </summary>
    private float _warningLeft;
    /// <summary>
    /// The whole second last written to the timer. It starts at -1, which a remaining time of zero
    /// or more cannot round up to, so the first tick of a fight writes the label.
    /// </summary>
    private float _shownSeconds = -1f;

    public override string MenuId => Id;

    public BattleArmyDeployerWidget? ArmyDeployer => _armyDeployerWidget;

    /// <summary>An event battle's menu shows the deploy panel, the artifacts and the automatic deploy.</summary>
    public bool IsEventBattle => _model is { Context.BattleType: eBattleType.Event };

    public override FooterGroupSettings? FooterGroupSettings => new() { ShowFooter = false };

    /// <summary>
    /// Runs without the injected services, so the captions given here are placeholders that
    /// InitializeInternal replaces. The tree is returned inactive.
    /// </summary>
    public static SceneObject Build()
    {
        var root = UiKit.Screen(nameof(BattleMenu), null, 0);
        var menu = root.AddComponent<BattleMenu>();

        var info = UiKit.Placed(root, "Info", new Vector2(0f, 800f), new Vector2(1000f, 240f));
        menu._infoContent = info;
        menu._battleTypeLabel = GameKit.Ribbon(info, BattleNameLabel, "", new Vector2(0f, 60f), new Vector2(620f, 110f), UiPalette.KingdomBlue);
        // a long battle name takes a smaller type on its one line rather than wrapping over the ribbon's edge
        menu._battleTypeLabel.Wrap = false;
        menu._battleTypeLabel.AutoSize = true;
        menu._battleTypeLabel.FontSizeMin = UiKit.SmallSize;
        menu._battleTypeLabel.FontSizeMax = UiKit.HeaderSize;
        menu._tagsContainer = UiKit.Placed(info, "Tags", new Vector2(0f, -50f), new Vector2(1000f, 70f));

        menu._backButton = GameKit.RoundButton<DuskwoldButtonBase>(root, BackButtonName, "ui_cross", "", new Vector2(-450f, 860f), 110f);
        menu._backButton.Background!.Color = UiPalette.Danger;
        menu._backButton.EnabledColor = UiPalette.Danger;

        var time = UiKit.Placed(root, "TimeContent", new Vector2(0f, 860f), new Vector2(300f, 100f));
        UiKit.Backdrop(time, "Plate", UiSprites.Pill, UiPalette.Ink.WithAlpha(0.8f));
        menu._battleTimeLabel = Label(UiKit.Stretch(UiKit.Child(time, TimeLabelName)), UiKit.HeaderSize);
        menu._battleTimeContent = time;
        menu._speedButton = GameKit.Button<DuskwoldButtonBase>(root, SpeedButtonName, "x1", ButtonStyle.Neutral, new Vector2(410f, 860f), new Vector2(180f, 100f));
        // This path follows the inner layout of a GameKit button; InitializeInternal uses the same
        // one for the other captions.
        menu._speedLabel = menu._speedButton.SceneObject.Find("Face/Content/Label")!.GetComponent<Text>();

        var preparation = UiKit.Stretch(UiKit.Child(root, "Preparation"));
        menu._preparationContent = preparation;
        // A slot without size that marks where the deploy panel goes; the panel itself needs
        // injected services and is made later by ArmyDeployerWidget.
        menu._deployerSlot = UiKit.Placed(preparation, "DeployerSlot", new Vector2(0f, -560f), Vector2.Zero);
        menu._automaticDeployButton = GameKit.Button<DuskwoldButtonBase>(preparation, AutoDeployButtonName, "Auto", ButtonStyle.Neutral, new Vector2(-260f, -860f), new Vector2(440f, 130f));
        // Sits on the root and not under the preparation content, so hiding that content leaves it
        // alone and RefreshElementsVisibility switches it separately.
        menu._startBattleButton = GameKit.Button<DuskwoldButtonBase>(root, StartButtonName, "Start", ButtonStyle.Confirm, new Vector2(260f, -860f), new Vector2(440f, 130f));

        var warning = UiKit.Placed(root, MaxHeroesWarningName, new Vector2(0f, -300f), new Vector2(760f, 90f));
        UiKit.Backdrop(warning, "Plate", UiSprites.Pill, UiPalette.Danger);
        // Left empty here; InitializeInternal finds it by the name of its holder, so the two names
        // have to match.
        Label(UiKit.Inset(UiKit.Child(warning, "Text"), 24f, 4f, 24f, 4f), UiKit.BodySize);
        warning.SetActive(false);
        menu._maxHeroesDeployedWarning = warning;

        var lazarus = UiKit.Stretch(UiKit.Child(root, LazarusFxName));
        lazarus.AddComponent<Image>().Color = UiPalette.KingdomGold.WithAlpha(0.18f);
        // The tint covers the whole screen and would take the presses meant for the controls
        // beneath it.
        lazarus.GetComponent<Image>()!.RaycastTarget = false;
        lazarus.SetActive(false);
        menu._lazarusFx = lazarus;
        menu._battleStartSound = new SceneObject(StartSoundName, root).AddComponent<Duskwold.Engine.Audio.AudioSource>();
        root.SetActive(false);
        return root;
    }

    /// <summary>
    /// May be called before or after the panel exists: an existing panel is told here, a later one
    /// by ArmyDeployerWidget. Cards already made keep the listener they were given until the next
    /// SetData or rebuild of their row.
    /// </summary>
    public void SetListener(IBattleMenuEventsListener listener)
    {
        _listener = listener;
        _armyDeployerWidget?.SetListener(listener);
    }

    public void SetData(IBattleArmyDeployerUIModel model)
    {
        // Set first, because IsEventBattle below reads it to decide what is shown and filled.
        _model = model;
        var deployer = ArmyDeployerWidget();
        deployer.Root.SetActive(IsEventBattle);
        if (IsEventBattle) deployer.SetData(model);
        var artifacts = ArtifactsWidget();
        // The panel and the strip are made for a dungeon battle as well, but stay hidden and
        // unfilled there.
        artifacts.Root.SetActive(IsEventBattle);
        if (IsEventBattle) artifacts.Refresh(_artifacts);
        Refresh();
        _speedButton!.SceneObject.SetActive(false);
        _battleTimeContent!.SetActive(false);
        RefreshInfo();
        RefreshStartBattleButton();
        RefreshElementsVisibility();
        // Clears the effect that ShowLazarusFx may have left on during an earlier battle.
        _lazarusFx!.SetActive(false);
    }

    public void Refresh()
    {
        if (IsEventBattle) _armyDeployerWidget?.Refresh();
    }

    /// <summary>
    /// Nothing here watches the field, so this has to be called again whenever a unit has been
    /// placed or taken back.
    /// </summary>
    public void RefreshStartBattleButton() => _startBattleButton!.Interactable = _battlesUiService.HasDeployedAnyUnit;

    /// <summary>
    /// Derives everything from the service and the model and keeps no state of its own, so it can
    /// be called at any time after SetData, and repeated calls change nothing more.
    /// </summary>
    public void RefreshElementsVisibility()
    {
        var started = _battlesUiService.HasBattleStarted;
        // Takes the deploy panel, the artifacts and the automatic deploy button with it, since
        // they are all its descendants.
        _preparationContent!.SetActive(!started);
        _startBattleButton!.SceneObject.SetActive(!started);
        _backButton!.SceneObject.SetActive(!started);
        _speedButton!.SceneObject.SetActive(started);
        if (started) RefreshSpeed();
        // The name and tags share the top of the screen with the timer, so one gives way to the
        // other.
        _infoContent!.SetActive(!started);
        _battleTimeContent!.SetActive(started);
        _automaticDeployButton!.SceneObject.SetActive(IsEventBattle);
    }

    /// <summary>
    /// Opens the troops page where troops are allowed and the heroes page otherwise. It relies on
    /// SetData having made the panel, which holds whenever IsEventBattle is true.
    /// </summary>
    public void ShowMainTab()
    {
        if (!IsEventBattle) return;
        if (_model!.AllowTroopsDeploy) _armyDeployerWidget!.ShowTroopsTab();
        else _armyDeployerWidget!.ShowHeroesTab();
    }

    public void RefreshTroop(string unitId)
    {
        // The model method is passed on uncalled; the panel calls it just when the unit has no
        // card yet.
        if (IsEventBattle) _armyDeployerWidget!.RefreshTroop(unitId, _models.GetAvailableTroopsToDeploy);
    }

    public void ShowLazarusFx() => _lazarusFx!.SetActive(true);

    // A recruit that finished, or whose queue entry changed, may change what its troop card can still deploy; the
    // other queue events bring no unit to the field.
    public void OnRecruitmentQueueItemUpdated(string buildingId, string queueItemId, string unitId) => RefreshTroop(unitId);

    public void OnRecruitmentItemRemovedFromQueue(string buildingId, string queueItemId, string unitId) => RefreshTroop(unitId);

    public void OnRecruitmentQueueItemCanceled(string buildingId, string queueItemId, string unitId)
    {
    }

    public void OnRecruitmentQueueAccelerated(string buildingId)
    {
    }

    public void OnInstantRecruitment(string buildingId, string unitId)
    {
    }

    public void OnRecruitmentQueueMultipleItemsUpdated(string buildingId)
    {
    }

    /// <summary>
    /// The part of the screen the menu leaves to the field, in pixels (y down): the safe area under what the menu
    /// shows at the top (the battle's name and tags and the back button, or the timer and the speed button) and over
    /// what it shows at the bottom (the deploy panel and its artifacts, the automatic deploy, the start button).
    /// </summary>
    public RectangleF FreeBand()
    {
        if (SceneObject.Engine?.Ui is not { } ui) return RectangleF.Empty;
        // The parts may have been shown, hidden or refilled since the last layout, and the
        // rectangles read below have to match what is there now.
        ui.RebuildLayout();
        var safe = ui.Screen.SafeScreenRect;
        // Starts from the full safe area and lets each shown part narrow it. If the parts at the
        // top end at 180 and 240 and those at the bottom begin at 1400 and 1700, the band runs
        // from 240 to 1400.
        float top = safe.Top, bottom = safe.Bottom;
        foreach (var part in new[] { _infoContent, _backButton?.SceneObject, _battleTimeContent, _speedButton?.SceneObject })
            if (ShownSpan(ui, part) is { } span) top = MathF.Max(top, span.Bottom);
        foreach (var part in new[] { _armyDeployerWidget?.Root, _artifactsWidget?.Root, _automaticDeployButton?.SceneObject, _startBattleButton?.SceneObject })
            if (ShownSpan(ui, part) is { } span) bottom = MathF.Min(bottom, span.Top);
        // If the upper and lower parts meet or overlap, the height becomes 0 rather than negative.
        return new RectangleF(safe.X, top, safe.Width, MathF.Max(0f, bottom - top));
    }

    /// <summary>The screen rectangle round a part's shown pictures and texts; none while the part is hidden.</summary>
    private static RectangleF? ShownSpan(UiSystem ui, SceneObject? part)
    {
        if (part is not { ActiveInHierarchy: true }) return null;
        // Starts as null and not as an empty rectangle, because a union with an empty one at the
        // origin would stretch the result to the screen's corner.
        RectangleF? span = null;
        foreach (var graphic in part.GetComponentsInChildren<Graphic>())
        {
            var rect = graphic.SceneObject.RectTransform;
            if (!graphic.IsActiveAndEnabled || ui.LocalToScreen(rect) is not { } toScreen) continue;
            var a = Vector2.Transform(rect.Rect.Min, toScreen);
            var b = Vector2.Transform(rect.Rect.Max, toScreen);
            // The way to screen pixels can turn an axis round, so the smaller and larger values
            // are sorted out again; otherwise the height could come out negative.
            var shown = RectangleF.FromLTRB(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
            span = span is { } known ? RectangleF.Union(known, shown) : shown;
        }
        return span;
    }

    public void ShowMaxHeroesDeployedWarning()
    {
        _maxHeroesDeployedWarning!.SetActive(true);
        // A further call while the warning is up starts the full 1.5 seconds again.
        _warningLeft = WarningSeconds;
    }

    protected override void InitializeInternal()
    {
        base.InitializeInternal();
        var text = _maxHeroesDeployedWarning!.FindChild("Text")!.GetComponent<Text>()!;
        text.Value = Text("UI_BATTLE_MAX_HEROES_DEPLOYED");
        _automaticDeployButton!.SceneObject.Find("Face/Content/Label")!.GetComponent<Text>()!.Value = Text("UI_BATTLE_AUTO_DEPLOY");
        _startBattleButton!.SceneObject.Find("Face/Content/Label")!.GetComponent<Text>()!.Value = Text("UI_BATTLE_START");
        _speeds = _battlesUiService.GetSpeedMultiplierWidgetModels();
        // The first option stands as current until RefreshSpeed compares the options with the
        // battle's real timescale.
        _currentSpeed = _speeds.Count > 0 ? _speeds[0] : null;
        _speedLabel!.Value = _currentSpeed?.NameLocalized ?? "";
    }

    protected override void DisposeInternal()
    {
        _artifactsWidget?.Dispose();
        base.DisposeInternal();
    }

    // The back key does nothing here: the battle is left by its back button or its result.
    public override void OnAndroidBackButtonClicked()
    {
    }

    /// <summary>
    /// Of these four presses the speed one is settled in this class; the other three end at the
    /// listener.
    /// </summary>
    protected override void SubscribeToEventsInternal()
    {
        base.SubscribeToEventsInternal();
        Subscriptions.Listen(_automaticDeployButton!.onClick, OnAutomaticDeployClicked);
        Subscriptions.Listen(_startBattleButton!.onClick, OnStartClicked);
        Subscriptions.Listen(_backButton!.onClick, OnBackClicked);
        Subscriptions.Listen(_speedButton!.onClick, OnSpeedClicked);
    }

    protected override void PreShow()
    {
        base.PreShow();
        if (IsEventBattle) _musicService?.SendEvent(MusicOpen);
    }

    protected override void PreHide()
    {
        base.PreHide();
        // The same test as in PreShow, so an event battle that sent the opening event also sends
        // the closing one, provided the model still describes that battle.
        if (IsEventBattle) _musicService?.SendEvent(MusicClosed);
    }

    protected internal override void TickInternal(float deltaTime)
    {
        base.TickInternal(deltaTime);
        if (IsEventBattle) _armyDeployerWidget?.Tick();
        if (_battlesUiService.HasBattleStarted)
        {
            // Up to the next whole second: 0.2 s left still reads one second. The text is made when the second
            // turns, not every frame of the fight.
            var whole = MathF.Ceiling(_battlesUiService.BattleRemainingTime);
            // Both values are whole numbers out of Ceiling, or the starting -1, so an exact
            // comparison is enough: 12.9 and 12.1 both give 13, and the label is left as it is.
            if (whole != _shownSeconds)
            {
                _shownSeconds = whole;
                _battleTimeLabel!.Value = whole.ToShortReadableTime(texts: _texts);
            }
        }
        // The countdown is lowered only while it is above zero, so the warning is hidden once, on
        // the tick that reaches or passes zero. With steps of 0.5 s, 1.5 goes to 1, 0.5 and 0, and
        // the third tick hides it.
        if (_warningLeft > 0f && (_warningLeft -= deltaTime) <= 0f) _maxHeroesDeployedWarning!.SetActive(false);
    }

    /// <summary>
    /// Made on first use and not in Build, because it needs the injected prettifier and the
    /// localized texts.
    /// </summary>
    private BattleArmyDeployerWidget ArmyDeployerWidget()
    {
        if (_armyDeployerWidget != null) return _armyDeployerWidget;
        _armyDeployerWidget = new BattleArmyDeployerWidget(_deployerSlot!, Vector2.Zero, _prettifier, new BattleDeployerTexts(Text("UI_BATTLE_TROOPS"),
            Text("UI_BATTLE_HEROES"), Text("UI_HERO_SELECTION_EMPTY"), Text("UI_BATTLE_HERO_BUSY"), Text("UI_BATTLE_HERO_IN_BATTLE")));
        if (_listener != null) _armyDeployerWidget.SetListener(_listener);
        return _armyDeployerWidget;
    }

    /// <summary>
    /// The ids are read when the strip is first made; later battles reuse the same slots and
    /// refresh their models.
    /// </summary>
    private BattleArtifactsWidget ArtifactsWidget() =>
        _artifactsWidget ??= new BattleArtifactsWidget(_preparationContent!, new Vector2(0f, ArtifactsY), _artifacts.ArtifactIds, OnArtifactPressed);

    private void OnArtifactPressed(BattleArtifactWidget artifact)
    {
        // A slot has no model until the strip's first Refresh, and a press before that shows
        // nothing.
        if (artifact.Model is { } model)
        {
            _uiSystem?.TooltipWidget?.ShowAt(model.DescriptionLocalized, artifact.TooltipPosition, showUp: true);
        }
    }

    private void RefreshInfo()
    {
        _battleTypeLabel!.Value = _models.GetActiveBattleNameLocalized();
        // Walks a copy, since destroying a child changes the collection being read.
        foreach (var child in _tagsContainer!.Children.ToList()) child.DestroyImmediate();
        var tags = _models.GetActiveBattleTagModels().ToList();
        const float width = 320f;
        for (var i = 0; i < tags.Count; i++)
        {
            // Centres the tags with a gap of 12: one stands at 0, two at -166 and 166, three at
            // -332, 0 and 332.
            var tag = UiKit.Placed(_tagsContainer, TagPrefix + i, new Vector2((i - (tags.Count - 1) / 2f) * (width + 12f), 0f), new Vector2(width, 64f));
            UiKit.Backdrop(tag, "Plate", UiSprites.Pill, UiPalette.Ink.WithAlpha(0.8f));
            Label(UiKit.Inset(UiKit.Child(tag, "Text"), 16f, 2f, 16f, 2f), UiKit.SmallSize).Value = tags[i];
        }
    }

    /// <summary>
    /// Brings the label and the current option into line with the timescale in force. Where no
    /// option matches, both stay as they were and an error is logged.
    /// </summary>
    private void RefreshSpeed()
    {
        var timescale = _battlesUiService.BattleTimescale;
        foreach (var option in _speeds)
        {
            // The tolerance grows with the values, about 0.000002 at speed 2. The tiny floor is
            // for zero: with both speeds at 0 the relative part is 0 as well, and 0 < 0 would find
            // no match.
            if (MathF.Abs(option.Speed - timescale) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(option.Speed), MathF.Abs(timescale)), float.Epsilon * 8f))
            {
                _currentSpeed = option;
                _speedLabel!.Value = option.NameLocalized;
                return;
            }
        }
        FrameworkLog.Error("could not find any mode that matches speed = " + timescale.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    private void OnSpeedClicked()
    {
        // The test for an empty list also guards the remainder below, which would otherwise divide
        // by zero.
        if (_battlesUiService.Phase == eBattlePhase.Finished || _speeds.Count == 0) return;
        // With no current option the index is -1, so the step below lands on the first one; from
        // the last of three options, (2 + 1) % 3 leads back to the first.
        var index = _currentSpeed == null ? -1 : IndexOf(_currentSpeed);
        _currentSpeed = _speeds[(index + 1) % _speeds.Count];
        _battlesUiService.SetBattleTimescale(_currentSpeed.Speed);
        _speedLabel!.Value = _currentSpeed.NameLocalized;
    }

    /// <summary>
    /// Looks for the same object and not for an equal speed, which works because the current option
    /// is taken from this very list; -1 means it is not there.
    /// </summary>
    private int IndexOf(IBattleSpeedWidgetUIModel option)
    {
        for (var i = 0; i < _speeds.Count; i++)
            if (ReferenceEquals(_speeds[i], option)) return i;
        return -1;
    }

    private void OnAutomaticDeployClicked() => _listener?.OnAutomaticDeployButtonClicked();

    private void OnStartClicked()
    {
        // The sound starts before the listener is told, so it is heard even when no listener is
        // set.
        _battleStartSound?.PlayOneShot(BattleMenuSounds.Start);
        _listener?.OnStartBattleButtonClicked();
    }

    private void OnBackClicked() => _listener?.OnBackButtonClicked();

    /// <summary>
    /// Falls back to the key itself when there is no localization or it returns null, so a caption
    /// shows something readable in place of nothing.
    /// </summary>
    private string Text(string key) => _texts?.Get(key, UiSheet) ?? key;

    private static Text Label(SceneObject holder, float size)
    {
        var label = UiKit.Label(holder, "", size, Color.White);
        label.Style = FontStyle.Bold;
        label.Alignment = TextAlignment.Center;
        // Text that took presses would keep them from whatever lies behind it.
        label.RaycastTarget = false;
        return label;
    }
}
