/*
 * Builds the building menu's object tree in code and hands each part to the component that uses
 * it. Build makes the screen, the panel and a fixed-size column, then calls one private method per
 * section; most of these return a widget that Build stores on the BuildingMenu component. The
 * widgets of the different building types and the states of one section are laid over each other
 * in the same place, and many start inactive. WonderRow stands apart from that path: it is called
 * with a container and an index once the wonder's rows are known. The class keeps no state, and
 * positions are centre offsets in reference units, so a left edge is the position less half the
 * width.
 */
using System.Numerics;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.Typography;
using Duskwold.Engine.UI;
using Duskwold.UI.Screens.Buildings.Services;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Ports;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Framework.Game.Kit;
using Color = Duskwold.Engine.Color;

namespace Duskwold.UI.Screens.Buildings.Views;

/// <summary>
/// Draws the building menu at the 1080 × 1920 reference: a parchment panel over the lower half of the screen (the
/// city and the building stay in view above it), the header with the building's icon, name, tier and description,
/// the level-up panel in an inset, and the body panel of the building's type below.
/// </summary>
public static class BuildingMenuBuilder
{
    /// <summary>
    /// These names are given to the scene objects, and several occur more than once in the tree:
    /// the finish button is in both the Building and Upgrading states, the workers button under
    /// both Producer and Converter, and the add button in each wonder row. A search by name
    /// therefore has to start from the right branch.
    /// </summary>
    public const string CloseButtonName = "BuildingCloseButton";
    public const string ImproveButtonName = "BuildingImproveButton";
    public const string BuildButtonName = "BuildingBuildButton";
    public const string TierUpButtonName = "BuildingTierUpButton";
    public const string FinishButtonName = "BuildingFinishButton";
    public const string FixWorkersButtonName = "BuildingFixWorkersButton";
    public const string AddResourceButtonName = "WonderAddButton";
    public const string AddHintName = "WonderAddHint";
    public const string OutputBonusesButtonName = "OutputBonusesButton";
    public const string TimeBonusesButtonName = "TimeBonusesButton";
    public const string CostsBonusesButtonName = "CostsBonusesButton";
    public const string InputBonusesButtonName = "InputBonusesButton";

    /// <summary>
    /// Shared by the column and its full-width sections. The panel spans 96% of the 1080 reference
    /// width, about 1037 units, so 973 leaves some 32 units free on each side.
    /// </summary>
    private const float ContentWidth = 973f;
    /// <summary>
    /// Fixed, and independent of the panel's real height; Build also uses half of it to set the
    /// column's top flush with the panel's top.
    /// </summary>
    private const float ColumnHeight = 819f;
    /// <summary>
    /// Used for both the level-up widget and the improvement widget, which take the same slot and
    /// so must agree in size.
    /// </summary>
    private const float LevelUpHeight = 230f;

    /// <summary>Where the production panels' captions start.</summary>
    private const float CaptionLeft = -470f;

    /// <summary>Where the values of the production panels' rows start, right of their captions.</summary>
    private const float ValuesX = -230f;

    /// <summary>
    /// Creates the whole menu and returns its root inactive, so the caller decides when it appears.
    /// A wonder's resource rows are the exception: they are not in the returned tree until
    /// WonderRow adds them.
    /// </summary>
    public static SceneObject Build()
    {
        var root = UiKit.Screen(nameof(BuildingMenu), null, 0);
        var menu = root.AddComponent<BuildingMenu>();
        // No backdrop is drawn, because one would cover the city that has to stay in view above
        // the panel.
        menu.backgroundType = EBackground.None;
        menu.FooterGroupSettings = new FooterGroupSettings { ShowFooter = true };
        menu.ContentRoot = UiKit.Stretch(UiKit.Child(root, "ContentRoot"));
        // the building stands just above the panel, low enough that its own panel in the world stays clear of the
        // header that comes back when the menu closes
        menu.VisibleAreaCenter = UiKit.Anchored(root, "VisibleAreaCenter", new Vector2(0.5f, BuildingMenu.FocusHeight), new Vector2(0.5f, BuildingMenu.FocusHeight));

        // The panel is set by fractions of the screen, its top at 0.56 × 1920 = 1075 units from
        // the bottom. The lower edge comes from BuildingMenu, so the height for a menu with a body
        // is kept in one place.
        var panel = UiKit.Anchored(root, "Panel", new Vector2(0.02f, BuildingMenu.PanelBottomWithBody), new Vector2(0.98f, 0.56f));
        menu.Panel = panel;
        var animation = root.AddComponent<ScaleFadeMenuAnimation>();
        animation.panel = panel.Transform;
        menu.MenuAnimation = animation;
        var content = UiKit.Panel(panel);
        // Its parent is the panel and not the content, and it is added after the content, so it
        // lies over it. Once pinned, its centre sits 48 units left of and 41 below the panel's top
        // right corner.
        menu.DuskCloseButton = GameKit.RoundButton<DuskwoldButtonBase>(panel, CloseButtonName, "ui_cross", "", new Vector2(-48f, -41f), 100f);
        PinToTop(menu.DuskCloseButton.SceneObject, x: 1f);
        // The background and EnabledColor get the same colour, so a repaint from EnabledColor does
        // not change the button's look.
        menu.DuskCloseButton.Background!.Color = UiPalette.Danger;
        menu.DuskCloseButton.EnabledColor = UiPalette.Danger;

        // the sections hang from the panel's top edge, so a panel without a body only loses its lower part
        var column = UiKit.Placed(content, "Column", new Vector2(0f, -ColumnHeight / 2f), new Vector2(ContentWidth, ColumnHeight));
        // Placed gave a centre offset of −819 / 2 = −409.5; measured from the top edge after
        // pinning, that puts the column's top exactly on the panel's top. Without the pin the same
        // offset would count from the middle and drop the column by half the panel's height.
        PinToTop(column, x: 0.5f);
        menu.HeaderWidget = Header(column);
        menu.ImprovementsPool = ImprovementsPoolWidget.Build(column, new Vector2(0f, BuildingMenu.PoolY), ContentWidth);
        menu.ImprovementsPool.SceneObject.SetActive(false);
        menu.LevelUpWidget = LevelUp(column);
        // Takes the same position and size as the level-up widget built just before it, so only
        // one of the two should show at a time; this one starts hidden.
        menu.ImprovementWidget = ImprovementWidget.Build(column, new Vector2(0f, BuildingMenu.LevelUpY), new Vector2(ContentWidth, LevelUpHeight));
        menu.ImprovementWidget.SceneObject.SetActive(false);
        // Producer, Converter and Wonder each stretch over this whole area, and BuildingBodyPanels
        // adds its own panels to it. They overlap, so the menu has to show just the one that fits
        // the building.
        var body = UiKit.Placed(column, "Body", new Vector2(0f, BuildingMenu.BodyY), new Vector2(ContentWidth, BuildingMenu.BodyHeight));
        menu.Body = body;
        menu.ProducerWidget = Producer(body);
        menu.ConverterWidget = Converter(body);
        menu.WonderWidget = Wonder(body);
        // Hangs from the column and not from the body, so hiding the body does not hide the bonus.
        // Its starting position assumes that a body is shown above it.
        menu.BonusWidget = Bonus(column);
        BuildingBodyPanels.Build(body);
        root.SetActive(false);
        return root;
    }

    /// <summary>The height of the centre of a wonder's resource row, the first at the top.</summary>
    public static float WonderRowY(int index) => 140f - index * WonderRequiredResourceWidget.RowHeight;

    /// <summary>One row of a wonder's resources, built when the wonder's rows are (their number follows the wonder).</summary>
    public static WonderRequiredResourceWidget WonderRow(SceneObject container, string name, int index)
    {
        // The row is 10 units lower than the spacing WonderRowY uses, which leaves a 10 unit gap
        // between neighbours. Change RowHeight and both follow.
        var root = UiKit.Placed(container, name, new Vector2(0f, WonderRowY(index)),
            new Vector2(ContentWidth - 20f, WonderRequiredResourceWidget.RowHeight - 10f));
        // Added first so that it lies under everything else in the row.
        UiKit.Backdrop(root, "Inset", UiSprites.Inset, Color.White);
        var row = root.AddComponent<WonderRequiredResourceWidget>();
        // The icon and the amounts hang directly from the row, outside Unlocked and Locked, so
        // they stay in view whichever of the two is shown. The wood icon is only a starting
        // picture.
        row.CurrencyIcons.Add(UiKit.Icon(root, "Icon", CurrencyValueWidget.IconPrefix + "wood", new Vector2(-410f, 0f), 72f));
        var amounts = Label(root, "Amounts", "", new Vector2(-230f, 0f), new Vector2(220f, 60f), UiKit.BodySize, UiPalette.Ink, TextAlignment.Left);
        amounts.Style = FontStyle.Bold;
        row.AmountsLabels.Add(amounts);

        // Unlocked holds the bar and, beneath it in the tree, Addable and Maxed. The bar therefore
        // stays when the add button gives way to the "Gathered" text, which sits at the same spot,
        // x = 335. This method does not choose between the branches; it only hands them to the row
        // widget.
        var unlocked = UiKit.Stretch(UiKit.Child(root, "Unlocked"));
        row.UnlockedContent = unlocked;
        row.ProgressBar = ResourceBar(unlocked, "Progress", new Vector2(40f, 0f), new Vector2(300f, 40f));
        var addable = UiKit.Stretch(UiKit.Child(unlocked, "Addable"));
        row.AddableContent = addable;
        row.CurrencyButton = CostButton(addable, AddResourceButtonName, "Add", new Vector2(335f, 0f), new Vector2(240f, 80f), ButtonStyle.Confirm);
        var maxed = UiKit.Stretch(UiKit.Child(unlocked, "Maxed"));
        row.MaxedContent = maxed;
        Label(maxed, "Done", "Gathered", new Vector2(335f, 0f), new Vector2(240f, 60f), UiKit.BodySize, UiPalette.Confirm, TextAlignment.Center).Style = FontStyle.Bold;

        // An alternative to Unlocked: its text spans x −40 to 440, across the space of the bar and
        // the button, so the two branches must not show together.
        var locked = UiKit.Stretch(UiKit.Child(root, "Locked"));
        row.LockedContent = locked;
        Label(locked, "Text", "Locked for now", new Vector2(200f, 0f), new Vector2(480f, 60f), UiKit.SmallSize, UiPalette.WoodDark, TextAlignment.Center);
        return row;
    }

    /// <summary>A bar that takes a resource's look (its background, fill and edge) and a white flash over all.</summary>
    private static BuildingResourceProgressBar ResourceBar(SceneObject parent, string name, Vector2 position, Vector2 size)
    {
        // Relies on what SliderBar builds: a child named "Frame" and a FillRect that carries an
        // Image. If the frame were renamed there, FindChild would return null and the next call on
        // it would throw while the menu or the row is being built.
        var slider = ProgressBarKit.SliderBar(parent, name, position, size, Color.White);
        var root = slider.SceneObject;
        var bar = root.AddComponent<BuildingResourceProgressBar>();
        bar.Slider = slider;
        bar.Background = root.FindChild("Frame")!.GetComponent<Image>();
        bar.Fill = slider.FillRect!.SceneObject.GetComponent<Image>();
        // The outline and the flash are added after the slider's own parts, and in this order, so
        // the edge covers the fill and the flash covers both. The flash starts at alpha 0, so it
        // is not seen until its alpha is raised.
        bar.Outline = UiKit.Backdrop(root, "Outline", UiSprites.BarFrame, Color.White);
        bar.FlashImage = UiKit.Backdrop(root, "Flash", UiSprites.Bar, Color.White.WithAlpha(0f));
        return bar;
    }

    /// <summary>
    /// Moves both anchors to one point on the parent's top edge: x = 0.5 for the middle, 1 for the
    /// right corner. The position is not converted, so callers pass Placed an offset already meant
    /// from that point.
    /// </summary>
    private static void PinToTop(SceneObject child, float x)
    {
        child.RectTransform.AnchorMin = new Vector2(x, 1f);
        child.RectTransform.AnchorMax = new Vector2(x, 1f);
    }

    /// <summary>
    /// The three text lines share the centre x = 90 and the width 760, so they start together at 90
    /// − 380 = −290, 15 units right of the icon frame's edge at −390 + 85 = −305. A change to the
    /// frame's width has to move all three.
    /// </summary>
    private static BuildingHeaderWidget Header(SceneObject content)
    {
        var root = UiKit.Placed(content, "Header", new Vector2(0f, 320f), new Vector2(ContentWidth, 190f));
        var header = root.AddComponent<BuildingHeaderWidget>();
        var frame = UiKit.Placed(root, "IconFrame", new Vector2(-390f, 0f), new Vector2(170f, 170f));
        UiKit.Backdrop(frame, "Inset", UiSprites.Inset, Color.White);
        header.BuildingImage = UiKit.Icon(frame, "Icon", "icon_building_house", Vector2.Zero, 140f);
        header.TitleLabel = Label(root, "Title", "", new Vector2(90f, 62f), new Vector2(760f, 64f), UiKit.HeaderSize, UiPalette.Ink, TextAlignment.Left);

        var rank = UiKit.Placed(root, "Rank", new Vector2(90f, 8f), new Vector2(760f, 44f));
        // A CanvasGroup of its own lets the rank line fade as a whole without touching the title
        // or the description.
        rank.AddComponent<CanvasGroup>();
        var rankWidget = rank.AddComponent<BuildingRankWidget>();
        rankWidget.CanvasGroup = rank.GetComponent<CanvasGroup>();
        rankWidget.CurrentRankLabel = UiKit.Label(UiKit.Stretch(UiKit.Child(rank, "Text")), "", UiKit.BodySize, UiPalette.KingdomBlue);
        rankWidget.CurrentRankLabel.Alignment = TextAlignment.Left;
        rankWidget.CurrentRankLabel.Style = FontStyle.Bold;
        header.RankWidget = rankWidget;

        header.DescriptionLabel = Label(root, "Description", "", new Vector2(90f, -55f), new Vector2(760f, 80f), UiKit.SmallSize, UiPalette.WoodDark, TextAlignment.TopLeft);
        return header;
    }

    /// <summary>
    /// Builds six alternative states in one inset, all hidden by State, so the section shows only
    /// its background until one is switched on. The states are not stored on the widget here; they
    /// are its direct children and differ by name and component type, so keep both when changing
    /// the tree.
    /// </summary>
    private static BuildingLevelUpWidget LevelUp(SceneObject content)
    {
        var root = UiKit.Placed(content, "LevelUp", new Vector2(0f, BuildingMenu.LevelUpY), new Vector2(ContentWidth, LevelUpHeight));
        UiKit.Backdrop(root, "Inset", UiSprites.Inset, Color.White);
        var widget = root.AddComponent<BuildingLevelUpWidget>();

        var notBuilt = State<BuildingLevelUpWidgetNotBuiltState>(root, "NotBuilt");
        Label(notBuilt.SceneObject, "Caption", "Not built yet", new Vector2(-170f, 45f), new Vector2(580f, 60f), UiKit.HeaderSize, UiPalette.Ink, TextAlignment.Left);
        UiKit.Icon(notBuilt.SceneObject, "Clock", "icon_clock", new Vector2(-430f, -40f), 48f);
        notBuilt.DurationLabel = Label(notBuilt.SceneObject, "Duration", "", new Vector2(-140f, -40f), new Vector2(520f, 50f), UiKit.BodySize, UiPalette.WoodDark, TextAlignment.Left);
        notBuilt.TierUpButton = GameKit.Button<DuskwoldButtonBase>(notBuilt.SceneObject, BuildButtonName, "Build", ButtonStyle.Confirm, new Vector2(320f, 0f), new Vector2(280f, 130f));

        var building = State<BuildingLevelUpWidgetBuildingState>(root, "Building");
        RunningJob(building, "Building");
        // RunningJob takes the Building state's type and accepts this one too, so the running
        // build and the running upgrade share one layout and differ only in the caption.
        var upgrading = State<BuildingLevelUpWidgetUpgradingState>(root, "Upgrading");
        RunningJob(upgrading, "Upgrading");

        var canLevelUp = State<BuildingLevelUpWidgetCanLevelUpState>(root, "CanLevelUp");
        var s = canLevelUp.SceneObject;
        canLevelUp.TitleLabel = Label(s, "Title", "", new Vector2(-170f, 72f), new Vector2(580f, 52f), UiKit.BodySize, UiPalette.Ink, TextAlignment.Left);
        canLevelUp.TitleLabel.Style = FontStyle.Bold;
        // Uses the same rectangle as the title, one text aligned left and the other right, to make
        // a single line of 580 units. A very long title would run into the level.
        canLevelUp.LevelLabel = Label(s, "Level", "", new Vector2(-170f, 72f), new Vector2(580f, 52f), UiKit.BodySize, UiPalette.KingdomBlue, TextAlignment.Right);
        canLevelUp.LevelLabel.Style = FontStyle.Bold;
        canLevelUp.ProgressBar = ProgressBarKit.TimeBar(s, "TierProgress", new Vector2(-170f, 10f), new Vector2(580f, 40f), UiPalette.Confirm, withTime: false);
        canLevelUp.DescriptionLabel = Label(s, "Description", "", new Vector2(-170f, -62f), new Vector2(580f, 80f), UiKit.SmallSize, UiPalette.WoodDark, TextAlignment.TopLeft);
        canLevelUp.DescriptionLabel.RichText = true;
        // a house's later tiers cost three currencies: the costs take more of the face, in two rows where they must
        canLevelUp.ImproveButton = CostButton(s, ImproveButtonName, "Improve", new Vector2(320f, 0f), new Vector2(290f, 190f), ButtonStyle.Confirm, costShare: 0.62f);

        var canTierUp = State<BuildingLevelUpWidgetCanTierUpState>(root, "CanTierUp");
        var t = canTierUp.SceneObject;
        // Current tier, arrow and next tier are centred at −370, −230 and −90, an even step of
        // 140, so the arrow stays in the middle between the two names.
        canTierUp.CurrentTierLabel = Label(t, "CurrentTier", "", new Vector2(-370f, 45f), new Vector2(220f, 56f), UiKit.BodySize, UiPalette.Ink, TextAlignment.Center);
        canTierUp.CurrentTierLabel.Style = FontStyle.Bold;
        Label(t, "Arrow", "→", new Vector2(-230f, 45f), new Vector2(60f, 56f), UiKit.HeaderSize, UiPalette.WoodDark, TextAlignment.Center);
        canTierUp.NextTierLabel = Label(t, "NextTier", "", new Vector2(-90f, 45f), new Vector2(220f, 56f), UiKit.BodySize, UiPalette.KingdomBlue, TextAlignment.Center);
        canTierUp.NextTierLabel.Style = FontStyle.Bold;
        UiKit.Icon(t, "Clock", "icon_clock", new Vector2(-430f, -40f), 48f);
        canTierUp.DurationLabel = Label(t, "Duration", "", new Vector2(-140f, -40f), new Vector2(520f, 50f), UiKit.BodySize, UiPalette.WoodDark, TextAlignment.Left);
        canTierUp.TierUpButton = GameKit.Button<DuskwoldButtonBase>(t, TierUpButtonName, "Upgrade", ButtonStyle.Confirm, new Vector2(320f, 0f), new Vector2(280f, 130f));

        var maxed = State<BuildingLevelUpWidgetMaxedState>(root, "Maxed");
        UiKit.Icon(maxed.SceneObject, "Medal", "icon_medal_gold", new Vector2(-300f, 0f), 120f);
        Label(maxed.SceneObject, "Text", "Fully upgraded", new Vector2(60f, 0f), new Vector2(600f, 70f), UiKit.HeaderSize, UiPalette.Ink, TextAlignment.Left);
        return widget;
    }

    /// <summary>
    /// Fills a state for work in progress: the caption and target rank on top, a bar with the time
    /// left under them, and a gems button to finish. It runs once for each of the two states, so
    /// each has its own labels, bar and button.
    /// </summary>
    private static void RunningJob(BuildingLevelUpWidgetBuildingState state, string caption)
    {
        var s = state.SceneObject;
        Label(s, "Caption", caption, new Vector2(-330f, 60f), new Vector2(260f, 56f), UiKit.BodySize, UiPalette.Ink, TextAlignment.Left).Style = FontStyle.Bold;
        state.NextRankLabel = Label(s, "NextRank", "", new Vector2(-60f, 60f), new Vector2(280f, 56f), UiKit.BodySize, UiPalette.KingdomBlue, TextAlignment.Left);
        state.NextRankLabel.Style = FontStyle.Bold;
        state.ProgressBar = ProgressBarKit.TimeBar(s, "JobProgress", new Vector2(-170f, -30f), new Vector2(580f, 56f), UiPalette.KingdomGold, withTime: true);
        // The caption is empty because the button's own label is used for the price, beside the
        // gems icon.
        state.GemsButton = GameKit.Button<GemsButton>(s, FinishButtonName, "", ButtonStyle.Premium, new Vector2(320f, 0f), new Vector2(280f, 130f),
            CurrencyValueWidget.IconPrefix + "gems");
        // The path must match the tree GameKit.Button builds. If it does not, CostLabel is set to
        // null without an error here, and the price has no label to go to.
        state.GemsButton.CostLabel = state.GemsButton.SceneObject.Find("Face/Content/Label")?.GetComponent<Text>();
    }

    /// <summary>
    /// NotBuilt, Built and NoWorkers are siblings, so the warning can show together with the
    /// attributes: it lies at y = −150, under the last row at y = −35.
    /// </summary>
    private static ProducerWidget Producer(SceneObject body)
    {
        var root = UiKit.Stretch(UiKit.Child(body, "Producer"));
        var widget = root.AddComponent<ProducerWidget>();
        var notBuilt = UiKit.Stretch(UiKit.Child(root, "NotBuilt"));
        widget.NotBuiltContent = notBuilt;
        Label(notBuilt, "Caption", "Once built it produces", new Vector2(0f, 120f), new Vector2(900f, 56f), UiKit.BodySize, UiPalette.WoodDark, TextAlignment.Center);
        widget.NotBuiltProductWidget = NotBuiltProduct(notBuilt);

        var built = UiKit.Stretch(UiKit.Child(root, "Built"));
        widget.BuiltContent = built;
        var attributes = UiKit.Stretch(UiKit.Child(built, "Attributes")).AddComponent<ProducerAttributesWidget>();
        widget.AttributesWidget = attributes;
        Attributes(attributes, attributes.SceneObject, outputsY: 120f);
        // Has to come after Attributes, which sets ProgressFill; before that call it is null and
        // this line would throw. The content tied to working is thus the cycle bar alone, and the
        // rest of the rows do not depend on it.
        widget.WorkingContent = attributes.ProgressFill!.SceneObject;

        widget.NoWorkersContent = NoWorkers(root, out var fixButton);
        widget.NoWorkersFixButton = fixButton;
        return widget;
    }

    /// <summary>
    /// Unlike the producer, each case here is a state component on its own child, and none is
    /// stored on the widget. The converter adds an inputs row on top and reuses the producer's rows
    /// below it.
    /// </summary>
    private static ConverterWidget Converter(SceneObject body)
    {
        var root = UiKit.Stretch(UiKit.Child(body, "Converter"));
        var widget = root.AddComponent<ConverterWidget>();

        var notBuilt = UiKit.Stretch(UiKit.Child(root, "NOT_BUILT")).AddComponent<ConverterNotBuiltWidgetState>();
        Label(notBuilt.SceneObject, "Caption", "Once built it turns", new Vector2(0f, 120f), new Vector2(900f, 56f), UiKit.BodySize, UiPalette.WoodDark, TextAlignment.Center);
        notBuilt.NotBuiltProductWidget = NotBuiltProduct(notBuilt.SceneObject);

        var built = UiKit.Stretch(UiKit.Child(root, "BUILT")).AddComponent<ConverterBuiltWidgetState>();
        var attributes = UiKit.Stretch(UiKit.Child(built.SceneObject, "Attributes")).AddComponent<ConverterAttributesWidget>();
        built.AttributesWidget = attributes;
        Caption(attributes.SceneObject, "TakesCaption", "Takes", 150f);
        var inputs = UiKit.Placed(attributes.SceneObject, "Inputs", new Vector2(ValuesX + 350f, 150f), new Vector2(700f, 64f));
        attributes.InputResourcesWidget = inputs.AddComponent<ConverterInputsWidget>();
        attributes.InputResourcesWidget.Container = inputs;
        attributes.InputsArrow = BonusArrow(attributes.SceneObject, "InputsArrow", new Vector2(455f, 150f));
        attributes.InputBonusesButton = BonusesButton(attributes.SceneObject, InputBonusesButtonName, new Vector2(ValuesX - 36f, 150f));
        // The inputs row is at 150, so the shared rows start one step of 75 lower; they then fall
        // at 75, −10 and −80, where the producer has them at 120, 35 and −35.
        Attributes(attributes, attributes.SceneObject, outputsY: 75f);
        var warning = Label(built.SceneObject, "NotEnoughResources", "Not enough for the next cycle", new Vector2(0f, -160f), new Vector2(900f, 50f),
            UiKit.SmallSize, ConverterInputsWidget.NotEnoughColor, TextAlignment.Center);
        warning.Style = FontStyle.Bold;
        // The field holds the label's scene object and not the text, so the fixed sentence is
        // shown or hidden as a whole.
        built.NotEnoughResourcesWarning = warning.SceneObject;

        var noWorkers = UiKit.Stretch(UiKit.Child(root, "NO_WORKERS")).AddComponent<ConverterNoWorkersWidgetState>();
        // The returned object is not needed: the warning is the only content of this state and
        // appears and disappears with it.
        NoWorkers(noWorkers.SceneObject, out var fixButton);
        noWorkers.NoWorkersFixButton = fixButton;
        return widget;
    }

    /// <summary>
    /// The not-built and idle states each use their own object as the container for rows, which are
    /// added later, and each has its own hint. The maxed state needs neither, as nothing is left to
    /// add.
    /// </summary>
    private static WonderWidget Wonder(SceneObject body)
    {
        var root = UiKit.Stretch(UiKit.Child(body, "Wonder"));
        var widget = root.AddComponent<WonderWidget>();
        var notBuilt = UiKit.Stretch(UiKit.Child(root, "NOT_BUILT")).AddComponent<WonderNotBuiltStateWidget>();
        notBuilt.RowsContainer = notBuilt.SceneObject;
        notBuilt.AddHint = AddHint(notBuilt.SceneObject);
        var idle = UiKit.Stretch(UiKit.Child(root, "IDLE")).AddComponent<WonderIdleStateWidget>();
        idle.RowsContainer = idle.SceneObject;
        idle.AddHint = AddHint(idle.SceneObject);
        var maxed = UiKit.Stretch(UiKit.Child(root, "MAXED")).AddComponent<WonderMaxedStateWidget>();
        Label(maxed.SceneObject, "Text", "The wonder stands complete", new Vector2(0f, 0f), new Vector2(900f, 70f), UiKit.HeaderSize, UiPalette.Ink, TextAlignment.Center);
        return widget;
    }

    /// <summary>Under the rows (placed by them): what a tap on Add gives and that holding it repeats.</summary>
    private static SceneObject AddHint(SceneObject state) =>
        Label(state, AddHintName, "Each tap adds what its button shows; hold it to keep adding", Vector2.Zero, new Vector2(ContentWidth - 40f, 50f),
            UiKit.SmallSize, UiPalette.WoodDark, TextAlignment.Center).SceneObject;

    private static BuildingBonusWidget Bonus(SceneObject column)
    {
        var root = UiKit.Placed(column, "Bonus", new Vector2(0f, BuildingMenu.BonusYUnderBody), new Vector2(ContentWidth, BuildingMenu.BonusHeight));
        UiKit.Backdrop(root, "Inset", UiSprites.Inset, UiPalette.KingdomGold.WithAlpha(0.35f));
        var widget = root.AddComponent<BuildingBonusWidget>();
        // One look is made for each value of the enum, named after it, so a new value gets a look
        // without a change here. It would have only the description and the next value unless it
        // is treated like UPGRADABLE below.
        foreach (var state in Enum.GetValues<IBuildingBonusUIModel.eState>())
        {
            var look = UiKit.Stretch(UiKit.Child(root, state.ToString())).AddComponent<BuildingBonusState>();
            look.State = state;
            UiKit.Icon(look.SceneObject, "Star", "icon_medal_gold", new Vector2(-430f, 0f), 64f);
            look.BonusDescriptionLabel = Label(look.SceneObject, "Description", "", new Vector2(-120f, 0f), new Vector2(560f, 84f), UiKit.SmallSize,
                UiPalette.Ink, TextAlignment.Left);
            look.BonusDescriptionLabel.RichText = true;
            look.NextBonusValueLabel = Label(look.SceneObject, "Next", "", new Vector2(400f, 0f), new Vector2(140f, 60f), UiKit.BodySize,
                state == IBuildingBonusUIModel.eState.LOCKED ? UiPalette.WoodDark : UiPalette.ConfirmPressed, TextAlignment.Center);
            look.NextBonusValueLabel.RichText = true;
            look.NextBonusValueLabel.Style = FontStyle.Bold;
            // Only an upgradable bonus compares two values. In the other looks
            // CurrentBonusValueLabel and Arrow stay unset, so code that fills a look must allow
            // for that.
            if (state != IBuildingBonusUIModel.eState.UPGRADABLE)
                continue;
            // The description ends at −120 + 280 = 160, just where this label begins (230 − 70 =
            // 160); widening either one makes them overlap.
            look.CurrentBonusValueLabel = Label(look.SceneObject, "Current", "", new Vector2(230f, 0f), new Vector2(140f, 60f), UiKit.BodySize,
                UiPalette.ConfirmPressed, TextAlignment.Center);
            look.CurrentBonusValueLabel.RichText = true;
            look.CurrentBonusValueLabel.Style = FontStyle.Bold;
            look.Arrow = Label(look.SceneObject, "Arrow", "→", new Vector2(315f, 0f), new Vector2(50f, 60f), UiKit.BodySize, UiPalette.WoodDark, TextAlignment.Center).SceneObject;
        }

        // Hides the section as a whole; the looks inside are not hidden one by one, so showing the
        // section also calls for choosing a look.
        root.SetActive(false);
        return widget;
    }

    /// <summary>
    /// Lays out the output, cycle and costs rows downwards from outputsY, at outputsY, outputsY −
    /// 85 and outputsY − 155. Each value starts at ValuesX because its centre is ValuesX plus half
    /// its width, as with 350 for a width of 700; change the two together.
    /// </summary>
    private static void Attributes(ProducerAttributesWidget attributes, SceneObject parent, float outputsY)
    {
        Caption(parent, "MakesCaption", "Makes", outputsY);
        var outputs = UiKit.Placed(parent, "Outputs", new Vector2(ValuesX + 350f, outputsY), new Vector2(700f, 64f));
        attributes.BuildingOutputsWidget = outputs.AddComponent<BuildingOutputsWidget>();
        attributes.BuildingOutputsWidget.Container = outputs;
        attributes.OutputArrow = BonusArrow(parent, "OutputArrow", new Vector2(455f, outputsY));
        // The "?" buttons are centred 36 units left of ValuesX and are 64 wide, so they end 4
        // units short of the values.
        attributes.OutputBonusesButton = BonusesButton(parent, OutputBonusesButtonName, new Vector2(ValuesX - 36f, outputsY));

        var y = outputsY - 85f;
        Caption(parent, "CycleCaption", "Cycle", y);
        attributes.ProgressFill = ProgressBarKit.SliderBar(parent, "Cycle", new Vector2(ValuesX + 280f, y), new Vector2(560f, 40f), UiPalette.Confirm);
        UiKit.Icon(parent, "Clock", "icon_clock", new Vector2(ValuesX + 600f, y), 44f);
        attributes.TotalTimeLabel = Label(parent, "TotalTime", "", new Vector2(ValuesX + 690f, y), new Vector2(120f, 50f), UiKit.BodySize, UiPalette.Ink, TextAlignment.Left);
        // Raised by 35 because the total time label already covers x = 455 on this row; the arrows
        // of the other rows sit level with their values.
        attributes.TimeArrow = BonusArrow(parent, "TimeArrow", new Vector2(455f, y + 35f));
        attributes.TimeBonusesButton = BonusesButton(parent, TimeBonusesButtonName, new Vector2(ValuesX - 36f, y));

        y -= 70f;
        // the longest caption ends short of the "?" column, on two lines
        Caption(parent, "CostsCaption", ProducerAttributesWidget.CostsCaption, y, width: 170f, height: 64f);
        attributes.CostsLabel = Label(parent, "Costs", "", new Vector2(ValuesX + 150f, y), new Vector2(300f, 50f), UiKit.BodySize, UiPalette.Confirm, TextAlignment.Left);
        attributes.CostsLabel.Style = FontStyle.Bold;
        attributes.CostsArrow = BonusArrow(parent, "CostsArrow", new Vector2(455f, y));
        attributes.CostsBonusesButton = BonusesButton(parent, CostsBonusesButtonName, new Vector2(ValuesX - 36f, y));
    }

    /// <summary>
    /// Returns the warning's root and passes out its button, so a caller can switch the warning
    /// itself, as the producer does, or leave that to an enclosing state, as the converter does.
    /// </summary>
    private static SceneObject NoWorkers(SceneObject parent, out DuskwoldButtonBase fixButton)
    {
        var root = UiKit.Placed(parent, "NoWorkers", new Vector2(0f, -150f), new Vector2(ContentWidth, 100f));
        var warning = Label(root, "Text", "No workers: it stands still", new Vector2(-170f, 0f), new Vector2(580f, 60f), UiKit.BodySize,
            ConverterInputsWidget.NotEnoughColor, TextAlignment.Left);
        warning.Style = FontStyle.Bold;
        fixButton = GameKit.Button<DuskwoldButtonBase>(root, FixWorkersButtonName, "Workers", ButtonStyle.Neutral, new Vector2(320f, 0f), new Vector2(280f, 96f));
        return root;
    }

    private static NotBuiltProductWidget NotBuiltProduct(SceneObject parent)
    {
        var root = UiKit.Placed(parent, "Product", new Vector2(0f, -20f), new Vector2(ContentWidth, 160f));
        var widget = root.AddComponent<NotBuiltProductWidget>();
        widget.InputContainer = UiKit.Placed(root, "Inputs", new Vector2(-230f, 0f), new Vector2(400f, 140f));
        widget.ArrowObject = Label(root, "Arrow", "→", new Vector2(0f, 0f), new Vector2(80f, 100f), UiKit.TitleSize, UiPalette.WoodDark, TextAlignment.Center).SceneObject;
        // Centred on the inputs container, x = −230 for both, so it falls between two inputs laid
        // out evenly around that centre.
        widget.PlusObject = Label(root, "Plus", "+", new Vector2(-230f, 0f), new Vector2(40f, 80f), UiKit.HeaderSize, UiPalette.WoodDark, TextAlignment.Center).SceneObject;
        widget.OutputContainer = UiKit.Placed(root, "Outputs", new Vector2(0f, 0f), new Vector2(400f, 140f));
        return widget;
    }

    /// <summary>
    /// Makes a child of the given component type and leaves it hidden. The margins reduce the 973 ×
    /// 230 section to 925 × 198, which just holds the 190 high Improve button.
    /// </summary>
    private static T State<T>(SceneObject parent, string name) where T : BuildingLevelUpWidgetBaseState, new()
    {
        var state = UiKit.Inset(UiKit.Child(parent, name), 24f, 16f, 24f, 16f).AddComponent<T>();
        state.SceneObject.SetActive(false);
        return state;
    }

    /// <summary>A pay button: its word over the costs it pays, painted red where one is out of reach.</summary>
    /// <summary>A pay button: its caption over its costs, which take the lower <paramref name="costShare"/> of its face.</summary>
    private static CurrencyButton CostButton(SceneObject parent, string name, string caption, Vector2 position, Vector2 size, ButtonStyle style, float costShare = 0.5f)
    {
        var button = GameKit.Button<CurrencyButton>(parent, name, caption, style, position, size);
        var face = button.Background!.SceneObject;
        if (face.Find("Content/Label") is { } label)
            UiKit.Inset(label, 0f, size.Y * (costShare - 0.05f), 0f, 0f);
        // Anchored by fractions of the face, so a larger costShare gives the costs more height and
        // the caption less. It has to stay above 0.06, the lower edge, or the area turns inside
        // out.
        button.CostWidget = UiKit.Anchored(face, "Costs", new Vector2(0.05f, 0.06f), new Vector2(0.95f, costShare));
        return button;
    }

    /// <summary>A row's caption, from the column's left edge.</summary>
    private static void Caption(SceneObject parent, string name, string text, float y, float width = 220f, float height = 50f) =>
        Label(parent, name, text, new Vector2(CaptionLeft + width / 2f, y), new Vector2(width, height), UiKit.SmallSize, UiPalette.WoodDark, TextAlignment.Left).Style = FontStyle.Bold;

    /// <summary>The small "?" beside a figure that opens the breakdown of its bonuses.</summary>
    private static DuskwoldButtonBase BonusesButton(SceneObject parent, string name, Vector2 position) =>
        GameKit.Button<DuskwoldButtonBase>(parent, name, "?", ButtonStyle.Neutral, position, new Vector2(64f, 56f));

    private static SceneObject BonusArrow(SceneObject parent, string name, Vector2 position)
    {
        var arrow = Label(parent, name, "▲", position, new Vector2(40f, 40f), UiKit.BodySize, UiPalette.Confirm, TextAlignment.Center).SceneObject;
        // Starts hidden, so a row shows no bonus mark until the widget that holds the arrow turns
        // it on.
        arrow.SetActive(false);
        return arrow;
    }

    /// <summary>
    /// Places a new object and puts the text on it, with the position as the centre of the box;
    /// alignment only moves the text within that box. The Text is returned so that callers can add
    /// a style or keep it in a widget, and those to be filled later pass an empty value.
    /// </summary>
    private static Text Label(SceneObject parent, string name, string value, Vector2 position, Vector2 size, float fontSize, Color color, TextAlignment alignment)
    {
        var label = UiKit.Label(UiKit.Placed(parent, name, position, size), value, fontSize, color);
        label.Alignment = alignment;
        return label;
    }
}
