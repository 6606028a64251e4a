using System.Numerics;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.Modules.CastleImprovements.Domain;
using Duskwold.UI.Screens.Castle.Services;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Ports;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Framework.Game.Kit;
using Duskwold.UI.Framework.Widgets.Common;
using Duskwold.UI.Screens.Buildings.Views;
using Duskwold.UI.Screens.Heroes.Domain;
using Duskwold.UI.Screens.Heroes.Views;
using Duskwold.UI.Shell.Camera;

namespace Duskwold.UI.Screens.Castle.Views;

/// <summary>
/// A castle room's panel, top to bottom: what the room is, its tier (an arrow while the next step can be taken now),
/// its advisor with the ladder of levels (the rungs the seated hero reaches lit) and the seat's buttons, the strip of
/// its rank and its research, and under it the tier panel while the rank is chosen or the chosen research's detail
/// (what it gives, its level, its price and the button that buys it).
/// </summary>
public sealed class CastleRoomMenu : CameraFocusMenu, ICastleImprovementRefreshMenu
{
    public const string Id = "CASTLE_ROOM";
    public const string TemplateName = DuskwoldMenuControllerProxy.MenusPath + nameof(CastleRoomMenu);
    public const string CloseButtonName = "CastleRoomCloseButton";
    public const string TierUpButtonName = "CastleRoomTierUpButton";
    public const string FinishButtonName = "FinishButton";
    public const string FreeHeroButtonName = "FreeHeroButton";
    public const string HeroSlotButtonName = "HeroSlotButton";
    public const string HeroSeatName = "HeroSeat";
    public const string HeroInfoButtonName = "HeroInfoButton";
    public const string CostsName = "StepCosts";
    public const string LevelUpArrowName = "LevelUpArrow";
    public const string AdvisorLevelPrefix = "AdvisorLevel_";
    public const string AdvisorLadderName = "AdvisorLadder";

    /// <summary>The advisor's rungs in view at once; the ladder scrolls to the others.</summary>
    public const int AdvisorLevelSlots = 3;

    public Text? TitleLabel { get; private set; }
    public Text? DescLabel { get; private set; }
    public Text? TierLabel { get; private set; }
    /// <summary>Shown while the room can take its next step now, its price included.</summary>
    public SceneObject? LevelUpArrow { get; private set; }
    public Text? HeroLabel { get; private set; }
    public SceneObject? HeroSeatObject { get; private set; }
    public Image? HeroImage { get; private set; }
    public Text? StatAmountLabel { get; private set; }
    public Image? StatIcon { get; private set; }
    public DuskwoldButtonBase? HeroSeatButton { get; private set; }
    public DuskwoldButtonBase? HeroInfoButton { get; private set; }
    public DuskwoldButtonBase? FreeHeroButton { get; private set; }
    public Text? FreeHeroLabel { get; private set; }
    public DuskwoldButtonBase? HeroSlotButton { get; private set; }
    public Text? HeroSlotLabel { get; private set; }
    public Text? AdvisorLabel { get; private set; }
    public AdvisorLadderWidget? AdvisorLadder { get; private set; }

    /// <summary>The advisor's rungs shown, in level order.</summary>
    public IReadOnlyList<(Image Face, Text Label)> AdvisorLevels => AdvisorLadder?.Rungs ?? [];
    public ImprovementsPoolWidget? PoolWidget { get; private set; }
    public CastleRoomLevelUpWidget? LevelUpWidget { get; private set; }
    public ImprovementWidget? ImprovementInfoWidget { get; private set; }
    public MenuFrame? Frame { get; private set; }
    private SceneObject? _contentRoot;
    private SceneObject? _visibleAreaCenter;

    /// <summary>Where on the screen (from its foot) the room is shown while its panel is open: over the panel.</summary>
    public const float FocusHeight = 0.87f;


    /// <summary>The room the camera centres on.</summary>
    public string FocusedRoomId { get; set; } = "";

    private const float PanelWidth = 900f;
    private const float ContentWidth = 840f;
    private const float HeroSeatSize = 170f;
    private const float HeroRowX = 90f;
    private const float HeroRowY = -470f;
    private const float NoSeatLineY = -400f;
    private const float ContentInset = 32f;
    private const float BottomMargin = 24f;
    private const float AdvisorLevelsY = -360f;
    private const float PoolY = -680f;
    private const float LowerY = -885f;
    private const float LowerHeight = 290f;


    public override string MenuId => Id;

    private IReadOnlyList<RelevantCurrencyData> _relevantCurrencies = [];

    /// <summary>The currencies bar follows the chosen tile (<see cref="SetRelevantCurrencies"/>).</summary>
    public override IReadOnlyList<RelevantCurrencyData> PreShow_GetRelevantCurrencies => _relevantCurrencies;

    /// <summary>What the bar shows for the chosen tile: at once while the panel is on top, else when it is again.</summary>
    public void SetRelevantCurrencies(IReadOnlyList<RelevantCurrencyData> currencies)
    {
        _relevantCurrencies = currencies;
        if (IsVisible && UISystem?.TopmostMenu == this)
            ShowRelevantCurrencies();
    }

    /// <summary>Every frame while the panel shows, so the running step's time left and the prices stay current.</summary>
    public event Action? Ticked;

    /// <summary>A research gained a level (the room's id): by the panel's own button, or once a gem cost was confirmed.</summary>
    public event Action<string>? ImprovementLeveledUp;

    public void OnCastleImprovementLeveledUp(string improvementId, string roomId) => ImprovementLeveledUp?.Invoke(roomId);

    /// <summary>On top again, a menu over it closed: what was done there (a hero freed, levelled or sent away) shows.</summary>
    public event Action? FocusGained;

    protected internal override void GainFocusInternal()
    {
        base.GainFocusInternal();
        FocusGained?.Invoke();
    }

    /// <summary>
    /// Centres the camera on the room over the panel a frame later (once laid out), or when the panel shows again; the
    /// first focus of a showing keeps the zoom the player had, which the panel's hiding brings back.
    /// </summary>
    protected override void CentreCamera(IUICameraService camera)
    {
        if (FocusedRoomId.Length > 0)
            camera.CenterOnCastleRoom(FocusedRoomId, FramedMenu.VisibleAreaOffset(_contentRoot, _visibleAreaCenter));
    }

    protected internal override void TickInternal(float deltaTime)
    {
        base.TickInternal(deltaTime);
        if (!SceneObject.ActiveInHierarchy)
        {
            return;
        }
        Ticked?.Invoke();
        if (LevelUpWidget is { SceneObject.ActiveSelf: true })
        {
            LevelUpWidget.Tick(deltaTime);
        }
        if (ImprovementInfoWidget is { SceneObject.ActiveSelf: true })
        {
            ImprovementInfoWidget.Tick(deltaTime);
        }
    }

    protected override void InitializeInternal()
    {
        base.InitializeInternal();
        PoolWidget?.Initialize();
        LevelUpWidget?.Initialize();
        ImprovementInfoWidget?.Initialize();
    }

    protected override void DisposeInternal()
    {
        PoolWidget?.Dispose();
        LevelUpWidget?.Dispose();
        ImprovementInfoWidget?.Dispose();
        base.DisposeInternal();
    }

    public static SceneObject Build()
    {
        var (menu, frame) = FramedMenu.Build<CastleRoomMenu>("", new Vector2(PanelWidth, PanelHeight), closeButtonName: CloseButtonName, titleWidth: 620f);
        // as over a building's menu, the castle's footer gives way to its back button
        menu.FooterGroupSettings = new FooterGroupSettings { ShowFooter = true };
        menu.Frame = frame;
        menu._contentRoot = UiKit.Stretch(UiKit.Child(frame.Root, "ContentRoot"));
        menu._visibleAreaCenter = UiKit.Anchored(frame.Root, "VisibleAreaCenter", new Vector2(0.5f, FocusHeight), new Vector2(0.5f, FocusHeight));
        menu.TitleLabel = frame.Title;
        var content = frame.Content;
        menu.DescLabel = Line(content, "DescLabel", -50f, 64f, UiKit.SmallSize, UiPalette.WoodDark);
        menu.TierLabel = Line(content, "TierLabel", -128f, 80f, UiKit.HeaderSize, UiPalette.Ink);
        var arrow = UiKit.Icon(content, LevelUpArrowName, "icon_arrow_up", Vector2.Zero, 56f);
        arrow.Color = UiPalette.Confirm;
        FromTop(arrow.SceneObject, -128f, 330f);
        menu.LevelUpArrow = arrow.SceneObject;

        menu.AdvisorLabel = Line(content, "AdvisorLabel", -238f, 100f, UiKit.SmallSize, UiPalette.Ink);
        var rung = new Vector2(260f, 110f);
        var ladder = UiKit.Placed(content, AdvisorLadderName, Vector2.Zero, new Vector2(AdvisorLadderWidget.ViewWidth(AdvisorLevelSlots, rung.X), rung.Y));
        FromTop(ladder, AdvisorLevelsY);
        menu.AdvisorLadder = AdvisorLadderWidget.Build(ladder, AdvisorLevelPrefix, rung);
        HeroSeat(menu, content);
        menu.HeroLabel = Line(content, "HeroLabel", HeroRowY, 60f, UiKit.BodySize, UiPalette.Ink);
        menu.PlaceHeroLabel(besideSeat: true);
        menu.HeroSlotButton = GameKit.Button<DuskwoldButtonBase>(content, HeroSlotButtonName, "Choose an advisor", ButtonStyle.Confirm, Vector2.Zero, new Vector2(300f, 100f));
        FromTop(menu.HeroSlotButton.SceneObject, -565f, HeroRowX - 160f);
        menu.HeroSlotLabel = menu.HeroSlotButton.SceneObject.GetComponentInChildren<Text>(includeInactive: true);
        menu.FreeHeroButton = GameKit.Button<DuskwoldButtonBase>(content, FreeHeroButtonName, "Free the seat", ButtonStyle.Danger, Vector2.Zero, new Vector2(300f, 100f));
        FromTop(menu.FreeHeroButton.SceneObject, -565f, HeroRowX + 160f);
        menu.FreeHeroLabel = menu.FreeHeroButton.SceneObject.GetComponentInChildren<Text>(includeInactive: true);

        menu.PoolWidget = ImprovementsPoolWidget.Build(content, Vector2.Zero, ContentWidth);
        FromTop(menu.PoolWidget.SceneObject, PoolY);
        menu.LevelUpWidget = LevelUp(content);
        FromTop(menu.LevelUpWidget.SceneObject, LowerY);
        menu.ImprovementInfoWidget = ImprovementWidget.Build(content, Vector2.Zero, new Vector2(ContentWidth, LowerHeight));
        FromTop(menu.ImprovementInfoWidget.SceneObject, LowerY);
        menu.ImprovementInfoWidget.SceneObject.SetActive(false);
        return frame.Root;
    }

    /// <summary>
    /// The advisor's seat at the left of the hero's row: the seated hero's portrait (an empty seat's mark while
    /// free) with the value the advisor reads under it; a tap chooses the advisor, its "i" opens the seated hero.
    /// </summary>
    private static void HeroSeat(CastleRoomMenu menu, SceneObject content)
    {
        var seat = GameKit.TapArea<DuskwoldButtonBase>(content, HeroSeatName, Vector2.Zero, new Vector2(HeroSeatSize, HeroSeatSize), out var face);
        FromTop(seat.SceneObject, -520f, -ContentWidth / 2f + HeroSeatSize / 2f + 10f);
        UiKit.Backdrop(face, "Plate", UiSprites.Button, UiPalette.ParchmentDark);
        menu.HeroImage = UiKit.Icon(face, "Portrait", ScreenIconNames.Unknown, new Vector2(0f, 12f), HeroSeatSize - 50f);
        menu.HeroImage.RaycastTarget = false;
        var stat = UiKit.Placed(face, "Stat", new Vector2(0f, -HeroSeatSize / 2f + 20f), new Vector2(HeroSeatSize - 16f, 36f));
        UiKit.Backdrop(stat, "Pill", UiSprites.TintPill, UiPalette.KingdomBlue);
        // the attribute's icon at the pill's left, the value right of it, each on a child of its own over the pill
        menu.StatIcon = UiKit.Icon(stat, "Icon", "", new Vector2(-(HeroSeatSize - 16f) / 2f + 18f, 0f), 30f);
        menu.StatIcon.RaycastTarget = false;
        menu.StatAmountLabel = UiKit.Label(UiKit.Inset(UiKit.Child(stat, "Text"), 34f, 0f, 4f, 0f), "", 24f, Duskwold.Engine.Color.White);
        menu.StatAmountLabel.Style = Duskwold.Engine.Typography.FontStyle.Bold;
        menu.StatAmountLabel.Alignment = Duskwold.Engine.Typography.TextAlignment.Center;
        menu.StatAmountLabel.AutoSize = true;
        menu.StatAmountLabel.FontSizeMin = 18f;
        menu.StatAmountLabel.FontSizeMax = 24f;
        menu.HeroSeatObject = seat.SceneObject;
        menu.HeroSeatButton = seat;
        menu.HeroInfoButton = GameKit.RoundButton<DuskwoldButtonBase>(seat.SceneObject, HeroInfoButtonName, ScreenIconNames.Info, "", new Vector2(HeroSeatSize / 2f - 8f, HeroSeatSize / 2f - 8f), 56f);
    }

    /// <summary>The panel's height: it ends under the tier panel and the research detail.</summary>
    public static float PanelHeight => -LowerY + LowerHeight / 2f + 2f * ContentInset + BottomMargin;

    /// <summary>The tier panel's four looks, each a line that tells the step and what it offers to press.</summary>
    private static CastleRoomLevelUpWidget LevelUp(SceneObject content)
    {
        var root = UiKit.Placed(content, "LevelUp", Vector2.Zero, new Vector2(ContentWidth, LowerHeight));
        UiKit.Backdrop(root, "Inset", UiSprites.Inset, Duskwold.Engine.Color.White);
        var widget = root.AddComponent<CastleRoomLevelUpWidget>();
        foreach (var id in new[] { nameof(eCastleRoomState.NOT_BUILT), nameof(eCastleRoomState.CAN_UPGRADE) })
        {
            var step = State<CastleRoomLevelUpWidgetStepState>(root, id);
            step.StateId = id;
            step.Costs = CurrencyCostListWidget.Create(step.SceneObject, CostsName, new Vector2(0f, 5f));
            step.TierUpButton = GameKit.Button<DuskwoldButtonBase>(step.SceneObject, TierUpButtonName, "Raise", ButtonStyle.Confirm, new Vector2(0f, -82f), new Vector2(420f, 90f));
            step.TierUpLabel = step.TierUpButton.SceneObject.GetComponentInChildren<Text>(includeInactive: true);
        }
        var building = State<CastleRoomLevelUpWidgetBuildingState>(root, CastleRoomLevelUpWidgetBuildingState.StateName);
        building.ProgressFill = GameKit.ProgressBar(building.SceneObject, "JobProgress", new Vector2(-130f, -60f), new Vector2(480f, 56f), 0f, UiPalette.KingdomGold);
        building.GemsButton = PanelKit.Gems(building.SceneObject, FinishButtonName, new Vector2(270f, -60f), new Vector2(230f, 100f));
        State<CastleRoomLevelUpWidgetMaxedState>(root, nameof(eCastleRoomState.MAXED));
        return widget;
    }

    /// <summary>One look, hidden until chosen, with the line that tells the step across its top.</summary>
    private static T State<T>(SceneObject parent, string name) where T : CastleRoomLevelUpWidgetBaseState, new()
    {
        var state = UiKit.Inset(UiKit.Child(parent, name), 24f, 16f, 24f, 16f).AddComponent<T>();
        var line = UiKit.Placed(state.SceneObject, "StatusLabel", new Vector2(0f, 85f), new Vector2(ContentWidth - 60f, 90f));
        state.StatusLabel = UiKit.Label(line, "", UiKit.BodySize, UiPalette.Ink);
        state.StatusLabel.Alignment = Duskwold.Engine.Typography.TextAlignment.Center;
        state.SceneObject.SetActive(false);
        return state;
    }

    /// <summary>Pins a part to its parent's top edge, its centre the given distance under it, so it stays put as the panel grows.</summary>
    private static void FromTop(SceneObject part, float y, float x = 0f) => FramedMenu.PinToTop(part, 0.5f, new Vector2(x, y));

    private static Text Line(SceneObject parent, string name, float y, float height, float size, Duskwold.Engine.Color colour)
    {
        var line = UiKit.Placed(parent, name, Vector2.Zero, new Vector2(780f, height));
        FromTop(line, y);
        var label = UiKit.Label(line, "", size, colour);
        label.Alignment = Duskwold.Engine.Typography.TextAlignment.Center;
        return label;
    }

    /// <summary>
    /// The hero's line sits right of the seat; a room no hero can sit in has neither seat nor advisor, so its line
    /// takes the whole width, in the middle of the space they would fill.
    /// </summary>
    public void PlaceHeroLabel(bool besideSeat)
    {
        var line = HeroLabel!.SceneObject;
        line.RectTransform.SizeDelta = new Vector2(besideSeat ? 620f : 780f, 60f);
        FromTop(line, besideSeat ? HeroRowY : NoSeatLineY, besideSeat ? HeroRowX : 0f);
    }

    /// <summary>Shows the advisor's rungs, lit where the seated hero reaches them, and brings the level in force into
    /// view over <paramref name="scrollSeconds"/>; a room without an advisor shows none.</summary>
    public void SetAdvisorLevels(IReadOnlyList<AdvisorRungUIModel> levels, float scrollSeconds)
    {
        AdvisorLadder?.SetLevels(levels);
        AdvisorLadder?.ScrollToActive(scrollSeconds);
    }
}
