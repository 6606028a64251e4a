/*
 * Builds a two-page showcase menu in code and drives it. Build creates the frame, has one helper
 * per section fill the kit page at fixed coordinates, and stores in fields the widgets that need
 * handling later; InitializeInternal then readies them, so Build has to run first. The title,
 * close button and page button hang on the panel root, outside both pages, and stay in place when
 * TurnPage swaps them. PlayBars and Pour feed sample values to the bars and the cascade pool.
 */
using System.Numerics;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.Typography;
using Duskwold.Engine.UI;
using Duskwold.UI.Framework.Core.Buttons;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Framework.Game.Kit;
using Duskwold.UI.Framework.Widgets.Cascades;
using Duskwold.UI.Framework.Widgets.Common;
using Color = global::Duskwold.Engine.Color;

namespace Duskwold.UI.Framework.Game.Gallery;

/// <summary>
/// The developer's widget gallery: every piece of the UI kit on its first page (texts, buttons in each look and
/// state, round buttons, currency pills, every currency and resource icon, bars, a switch, tabs, page dots and a
/// tooltip) and the game's small widgets on its second (<see cref="WidgetGalleryWidgetsPage"/>), so two screenshots
/// check them all. Opened with F2 (<see cref="WidgetGalleryHotkey"/>); the button left of the title turns the page.
/// </summary>
public sealed class WidgetGalleryMenu : DuskwoldMenu
{
    public const string Id = "WIDGET_GALLERY";
    /// <summary>
    /// Ends in the class name, which Build also gives to the root object, so renaming the class
    /// changes both.
    /// </summary>
    public const string TemplateName = DuskwoldMenuControllerProxy.MenusPath + nameof(WidgetGalleryMenu);
    public const string CloseButtonName = "CloseButton";
    public const string PageButtonName = "PageButton";
    public const string KitPageName = "KitPage";

    /// <summary>Every currency and resource of the game's table, in its order.</summary>
    public static readonly string[] Currencies =
    [
        "gems", "storage_box", "dungeon_party_extra_slots", "gold", "wood", "stone", "iron", "food", "plank", "brick",
        "iron_ingot", "meat", "clay", "clay_brick", "water", "vegetables", "gears", "pickaxe", "drill", "tnt",
        "monster_eye", "purple_scale", "astral_essence", "ruby", "emerald", "sapphire", "key", "time",
    ];

    /// <summary>
    /// Empty until Build fills it, so looping over it earlier does nothing. Each entry keeps the
    /// amount beside its pill because Pills creates the widgets without writing a value.
    /// </summary>
    public (string Currency, CurrencyValueWidget Pill, double Amount)[] pills = [];
    public DuskwoldButtonBase? disabledButton;
    public DuskwoldButtonBase? pourButton;
    public ProgressBarAmountWidget? amountBar;
    public ProgressBarEndStateWidget? endStateBar;
    public ResourcesCascadeWidgetsPool? cascades;
    public TabButtonsGroup? tabs;
    public DuskwoldButtonBase? pageButton;
    /// <summary>
    /// Its ActiveSelf flag is the only record of which page is shown. Page reads it, so it must be
    /// switched together with widgetsPage.
    /// </summary>
    public SceneObject? kitPage;
    public WidgetGalleryWidgetsPage? widgetsPage;

    /// <summary>0 for the kit, 1 for the game's widgets.</summary>
    public int Page => kitPage is { ActiveSelf: false } ? 1 : 0;

    public override string MenuId => Id;

    /// <summary>Builds the view detached, as a template is built.</summary>
    public static SceneObject Build()
    {
        var root = UiKit.Screen(nameof(WidgetGalleryMenu), null, 0);
        var menu = root.AddComponent<WidgetGalleryMenu>();
        menu.backgroundType = EBackground.Transparent;
        var panelRoot = UiKit.Placed(root, "Panel", new Vector2(0f, -50f), new Vector2(1020f, 1760f));
        var animation = root.AddComponent<ScaleFadeMenuAnimation>();
        animation.panel = panelRoot.Transform;
        menu.MenuAnimation = animation;
        var panel = UiKit.Panel(panelRoot);
        // The kit sections go into this child rather than straight into the panel, so hiding it
        // hides them all and leaves the panel to the widgets page.
        var content = UiKit.Stretch(UiKit.Child(panel, KitPageName));
        menu.kitPage = content;
        GameKit.Ribbon(panelRoot, "Title", "Widget gallery", new Vector2(0f, 860f), new Vector2(720f, 120f), UiPalette.KingdomBlue);
        menu.DuskCloseButton = GameKit.RoundButton<DuskwoldButtonBase>(panelRoot, CloseButtonName, "ui_cross", "", new Vector2(460f, 830f), 110f);
        menu.DuskCloseButton.Background!.Color = UiPalette.Danger;
        menu.DuskCloseButton.EnabledColor = UiPalette.Danger;

        Texts(content);
        menu.disabledButton = Buttons(content);
        RoundButtons(content);
        menu.pills = Pills(content);
        Icons(content);
        menu.Bars(content);
        menu.tabs = Controls(content);
        Extras(content);
        menu.pourButton = GameKit.Button<DuskwoldButtonBase>(content, "PourButton", "Pour", ButtonStyle.Premium, new Vector2(380f, -385f), new Vector2(160f, 64f));
        menu.cascades = ProgressBarKit.CascadePool(content, "Cascades", new Vector2(0f, -300f));
        menu.widgetsPage = WidgetGalleryWidgetsPage.Build(panel);
        // Starts hidden while the kit page stays active, which matches Page being 0 and the
        // button's first label, "Page 2".
        menu.widgetsPage.SceneObject.SetActive(false);
        menu.pageButton = GameKit.Button<DuskwoldButtonBase>(panelRoot, PageButtonName, "Page 2", ButtonStyle.Confirm, new Vector2(-420f, 830f), new Vector2(200f, 84f));
        return root;
    }

    protected override void InitializeInternal()
    {
        base.InitializeInternal();
        // Inactive objects are included, so a button is reached whatever is shown at the time. Tab
        // buttons are skipped here and left to tabs.Initialize below.
        foreach (var button in kitPage!.GetComponentsInChildren<ButtonBase>(includeInactive: true))
        {
            if (button is not TabButton)
            {
                button.Initialize();
            }
        }

        tabs?.Initialize();
        amountBar?.Initialize();
        endStateBar?.Initialize();
        cascades?.Initialize();
        // Runs after the loop, which has already initialised this button along with the others on
        // the kit page.
        if (disabledButton != null)
        {
            disabledButton.Interactable = false;
        }

        // This button hangs on the panel root, outside the kit page, so the loop above does not
        // reach it.
        pageButton?.Initialize();
        widgetsPage?.Initialize();
    }

    protected override void DisposeInternal()
    {
        // The parts set up after the base class in InitializeInternal are released before it, in
        // reverse order.
        widgetsPage?.Dispose();
        tabs?.Dispose();
        base.DisposeInternal();
    }

    protected internal override void TickInternal(float deltaTime)
    {
        base.TickInternal(deltaTime);
        // The widgets page is ticked whichever page is showing, so it also runs while hidden.
        widgetsPage?.Tick(deltaTime);
    }

    /// <summary>Shows the other page and names the page the button now leads to.</summary>
    public void TurnPage()
    {
        // Read once before the switch, because Page follows kitPage and would change after the
        // next line. From page 0 this is true: the kit hides, the widgets show and the label
        // becomes "Page 1".
        var toWidgets = Page == 0;
        kitPage?.SetActive(!toWidgets);
        widgetsPage?.SceneObject.SetActive(toWidgets);
        // If no label is found at this path, the pages still turn and only the caption stays as it
        // was.
        if (pageButton?.SceneObject.Find("Face/Content/Label")?.GetComponent<Text>() is { } label)
        {
            label.Value = toWidgets ? "Page 1" : "Page 2";
        }
    }

    private static void Section(SceneObject content, string title, float y)
    {
        var header = UiKit.Placed(content, "Section" + title, new Vector2(0f, y), new Vector2(900f, 56f));
        var text = UiKit.Label(header, title, UiKit.SmallSize, UiPalette.WoodDark);
        text.Style = FontStyle.Bold;
        text.Alignment = TextAlignment.Left;
    }

    private static void Texts(SceneObject content)
    {
        Section(content, "Text", 800f);
        (string Text, float Size)[] lines = [("Title 64", UiKit.TitleSize), ("Header 48", UiKit.HeaderSize), ("Body text 36", UiKit.BodySize), ("Small text 28", UiKit.SmallSize)];
        // Each step down is the line's size plus 18, against a box height of the size plus 12.
        // With the sizes the captions name, y runs 730, 648, 582, 528.
        float y = 730f;
        foreach (var (value, size) in lines)
        {
            var line = UiKit.Placed(content, "Text" + (int)size, new Vector2(0f, y), new Vector2(900f, size + 12f));
            UiKit.Label(line, value, size, UiPalette.Ink).Alignment = TextAlignment.Left;
            y -= size + 18f;
        }
    }

    private static DuskwoldButtonBase Buttons(SceneObject content)
    {
        Section(content, "Buttons", 490f);
        // The centres below are 230 apart, which leaves 20 between buttons 210 wide.
        var size = new Vector2(210f, 110f);
        GameKit.Button<DuskwoldButtonBase>(content, "ConfirmButton", "OK", ButtonStyle.Confirm, new Vector2(-345f, 400f), size);
        GameKit.Button<DuskwoldButtonBase>(content, "PremiumButton", "500", ButtonStyle.Premium, new Vector2(-115f, 400f), size, "icon_currency_gems");
        GameKit.Button<DuskwoldButtonBase>(content, "CancelButton", "Cancel", ButtonStyle.Danger, new Vector2(115f, 400f), size);
        // Returned so that InitializeInternal can switch it off; here it is built like the others.
        return GameKit.Button<DuskwoldButtonBase>(content, "DisabledButton", "Locked", ButtonStyle.Confirm, new Vector2(345f, 400f), size);
    }

    private static void RoundButtons(SceneObject content)
    {
        Section(content, "Round buttons", 310f);
        (string Icon, string Label)[] buttons = [("icon_building_house", "Build"), ("icon_chest_wood", "Chests"), ("icon_hero_knight", "Heroes"), ("icon_medal_gold", "Quests"), ("icon_event_spring", "Event")];
        // Five buttons 180 apart run from -360 to 360, so the row is centred on 0. Adding or
        // removing one calls for a new start value.
        float x = -360f;
        foreach (var (icon, label) in buttons)
        {
            GameKit.RoundButton<DuskwoldButtonBase>(content, label + "Button", icon, label, new Vector2(x, 230f), 110f);
            x += 180f;
        }
    }

    /// <summary>The currency pills, each with the amount it shows (written by the controller, through the prettifier).</summary>
    private static (string Currency, CurrencyValueWidget Pill, double Amount)[] Pills(SceneObject content)
    {
        Section(content, "Currency bar", 100f);
        var row = UiKit.Placed(content, "Pills", new Vector2(0f, 30f), new Vector2(900f, 90f));
        var layout = row.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 12f;
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        (string Id, double Amount)[] samples = [("gold", 12_500), ("wood", 840), ("food", 1_200_000)];
        // The spread runs the query at once, so each pill is created a single time, in sample
        // order, as part of the row.
        return [.. samples.Select(sample => (sample.Id, CurrencyValueWidget.Create(row, sample.Id), sample.Amount))];
    }

    private static void Icons(SceneObject content)
    {
        Section(content, "Currencies and resources", -40f);
        // The 28 entries fill rows of 10, 10 and 8. A 31st would open a fourth row at y -374, on
        // top of the "Bars" header at -390.
        const int columns = 10;
        const float cell = 88f;
        for (int i = 0; i < Currencies.Length; i++)
        {
            // Index 27 gives column 7, row 2, and so x = (7 - 4.5) × 88 = 220 and y = -110 - 176 =
            // -286. The float division by 2f keeps the half column that centres the grid between
            // -396 and 396.
            int column = i % columns, row = i / columns;
            var position = new Vector2((column - (columns - 1) / 2f) * cell, -110f - row * cell);
            var slot = UiKit.Placed(content, "Slot_" + Currencies[i], position, new Vector2(cell - 8f));
            UiKit.Backdrop(slot, "Inset", UiSprites.Inset, Color.White);
            UiKit.Icon(slot, "Icon", CurrencyValueWidget.IconPrefix + Currencies[i], Vector2.Zero, cell - 20f);
        }
    }

    /// <summary>
    /// An instance method, unlike the other section helpers, because it stores two widgets in
    /// fields instead of returning one.
    /// </summary>
    private void Bars(SceneObject content)
    {
        Section(content, "Bars", -390f);
        amountBar = ProgressBarKit.AmountBar<ProgressBarAmountWidget>(content, "AmountBar", new Vector2(-220f, -450f), new Vector2(440f, 48f), UiPalette.KingdomGold);
        endStateBar = ProgressBarKit.EndStateBar(content, "EndStateBar", new Vector2(240f, -450f), new Vector2(380f, 48f));
    }

    /// <summary>Counts both bars up, the second one to full.</summary>
    public void PlayBars()
    {
        // This bar stops at 12,500 of 20,000, or 62.5 percent, while the other goes from 150 to
        // its limit of 200.
        amountBar?.RefreshAnimated(0, 12_500, 20_000, 1.5f);
        endStateBar?.RefreshAnimated(150, 200, 200, 1.5f);
    }

    /// <summary>Plays the bars again and pours gold and gems over the gallery.</summary>
    public void Pour()
    {
        PlayBars();
        // Without a pool the bars have already been started, and only the pouring is skipped.
        if (cascades == null)
        {
            return;
        }

        // The amounts are added before Play, which is then given the same two ids; a new resource
        // needs an entry in both places.
        cascades.AddResource("gold", 500d);
        cascades.AddResource("gems", 40d);
        cascades.Play(["gold", "gems"]);
    }

    private static TabButtonsGroup Controls(SceneObject content)
    {
        Section(content, "Switches and tabs", -520f);
        GameKit.Switch(content, "SwitchOn", new Vector2(-380f, -600f), isOn: true);
        GameKit.Switch(content, "SwitchOff", new Vector2(-230f, -600f), isOn: false);
        // Returned because the tab group gets its own Initialize and Dispose calls from the menu.
        return GameKit.Tabs(content, "Tabs", new Vector2(160f, -600f), ["Shop", "Chests", "Offers"], 190f);
    }

    private static void Extras(SceneObject content)
    {
        Section(content, "Pages and tooltips", -690f);
        var dots = UiKit.Placed(content, "PageDots", new Vector2(-300f, -770f), new Vector2(220f, 40f));
        var layout = dots.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 12f;
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        Color[] colours = [UiPalette.KingdomGold, UiPalette.ParchmentDark, UiPalette.Danger, UiPalette.ParchmentDark];
        for (int i = 0; i < colours.Length; i++)
        {
            var dot = UiKit.Child(dots, "Dot" + i);
            // Only the size is set, since the layout group places the dots: four of 32 with gaps
            // of 12 take 164 of the 220 available.
            dot.RectTransform.SizeDelta = new Vector2(32f);
            UiKit.Slice(dot.AddComponent<Image>(), UiSprites.Dot, colours[i]);
        }

        GameKit.Tooltip(content, "Tooltip", "Wood is cut at the sawmill.", new Vector2(180f, -770f), new Vector2(520f, 100f));
    }
}
