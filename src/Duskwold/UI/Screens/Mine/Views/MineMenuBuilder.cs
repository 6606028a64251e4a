/*
 * Builds the mine screen's object trees in code and hands the finished widgets to the components
 * that drive them. Templates registers the builders from the inside out, because the row looks up
 * the cell template and the menu looks up the row template when they are built. Build creates the
 * panels from back to front and stores each widget on the MineMenu component, whose own Initialize
 * later starts them. Labels are left empty here, apart from the title and the dwarfs' offer, and
 * are written by the widgets that receive them.
 */
using System.Numerics;
using Duskwold.Engine;
using Duskwold.Engine.Audio;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.Templates;
using Duskwold.Engine.Typography;
using Duskwold.Engine.UI;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Mine.Domain;
using Duskwold.UI.Screens.Shop.Views;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Ports;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Framework.Game.Kit;
using Duskwold.UI.Framework.Widgets.Common;
using Texts = Duskwold.Engine.Localization.Localization;

namespace Duskwold.UI.Screens.Mine.Views;

/// <summary>
/// The mine screen at the 1080 × 1920 reference: the shaft behind everything, the title and the depth at the top, the
/// board of 6 × 7 cells of 140 in one framed panel, the pickaxes the village makes, and the tool bar at the bottom.
/// Rows, cells and the tools' blows are templates of their own, pooled by the board and the blows.
/// </summary>
public static class MineMenuBuilder
{
    public const string RowTemplate = "Duskwold/UI/Mine/MineRow";
    public const string CellTemplate = "Duskwold/UI/Mine/MineCell";
    public const string UiSheet = "UI";
    /// <summary>
    /// Distance between slot centres: slots are 250 wide, so 60 stays free between them, and the
    /// three span 2 × 310 + 250 = 870 of the bar's 1000.
    /// </summary>
    public const float ToolSlotSpacing = 310f;
    /// <summary>
    /// One row more than the masked viewport has height for; the grid receives it as its
    /// InitialSize.
    /// </summary>
    public const int InitialRows = MineGridWidget.Rows + 1;

    /// <summary>The shaft reaches up to the header's bar of currencies.</summary>
    public const float ShaftTop = 0.935f;

    /// <summary>
    /// Offsets from the middle of the screen with y growing upwards, so the board sits slightly
    /// above the centre and the tool bar near the bottom edge.
    /// </summary>
    public static readonly Vector2 BoardPosition = new(0f, 60f);
    public static readonly Vector2 ToolBarPosition = new(0f, -735f);

    public const string DwarfsButtonName = "MineDwarfsButton";
    public const string DwarfsInAppId = "VURO_DWARF_COLLECTORS";

    /// <summary>
    /// Built from the enum member's name, as in "MineTool_PICKAXE", so renaming a member also
    /// renames its button.
    /// </summary>
    public static string ToolButtonName(eToolType tool) => "MineTool_" + tool;

    /// <summary>The cell, row, tool-blow and menu templates; the row is made of cells and the menu of rows, as registered.</summary>
    public static (string Name, Func<SceneObject> Build)[] Templates(TemplateRegistry templates, Texts? texts) =>
    [
        (CellTemplate, BuildCell),
        (RowTemplate, () => BuildRow(templates.Find(CellTemplate)!)),
        .. Enum.GetValues<eToolType>().Select(tool => (MineToolActionsPool.TemplateName(tool), (Func<SceneObject>)(() => BuildToolAction(tool)))),
        (MineMenu.TemplateName, () => Build(templates.Find(RowTemplate)!, texts)),
    ];

    /// <summary>
    /// Siblings created later are drawn over earlier ones, so the order of the blocks below is also
    /// the stacking order, with the shaft at the back.
    /// </summary>
    public static SceneObject Build(Template rowTemplate, Texts? texts)
    {
        // Without a localization, or when it returns null, the key itself is shown, so the screen
        // can be built with null texts.
        string Text(string key) => texts?.Get(key, UiSheet) ?? key;
        var root = UiKit.Screen(nameof(MineMenu), null, 0);
        var menu = root.AddComponent<MineMenu>();
        menu.Fullscreen = true;
        // the dark wood behind the header's bar of purple scales and jewels, which stays above the menu's shaft
        menu.backgroundType = EBackground.Wood;
        menu.FooterGroupSettings = new FooterGroupSettings { ShowFooter = false };
        // The anchors cover the full width and 93.5% of the height: at 1920 that is about 1795
        // units, leaving about 125 at the top for the header.
        var shaft = UiKit.Anchored(root, "Shaft", Vector2.Zero, new Vector2(1f, ShaftTop)).AddComponent<Image>();
        UiKit.Named(shaft, MineSpriteNames.Shaft, slice: false);

        GameKit.Ribbon(root, "Title", Text("UI_MINE_TITLE"), new Vector2(0f, 770f), new Vector2(520f, 120f), UiPalette.WoodDark);
        menu.DuskCloseButton = GameKit.RoundButton<DuskwoldButtonBase>(root, MineMenu.CloseButtonName, "ui_cross", "", new Vector2(450f, 770f), 110f);
        // The colour goes both to the picture as it is now and to the button's enabled state;
        // change the two together.
        menu.DuskCloseButton.Background!.Color = UiPalette.Danger;
        menu.DuskCloseButton.EnabledColor = UiPalette.Danger;

        // The label stays empty until the grid, which gets it below as LevelLabel, writes the
        // depth.
        var depth = UiKit.Placed(root, "Depth", new Vector2(0f, 650f), new Vector2(440f, 84f));
        UiKit.Backdrop(depth, "Plate", UiSprites.Pill, UiPalette.WoodDark);
        var depthLabel = UiKit.Label(UiKit.Inset(UiKit.Child(depth, "Text"), 24f, 4f, 24f, 4f), "", UiKit.HeaderSize * 0.85f, UiPalette.ParchmentLight);
        depthLabel.Style = FontStyle.Bold;

        // The extra 64 leaves a rim of 32 on each side between the panel's edge and the cells.
        var board = UiKit.Placed(root, "Board", BoardPosition, new Vector2(MineGridWidget.Columns * MineGridWidget.CellSize + 64f, MineGridWidget.Rows * MineGridWidget.CellSize + 64f));
        var content = UiKit.Panel(board);
        UiKit.Backdrop(content, "Pit", UiSprites.Inset, Color.FromBytes(0x3A, 0x2A, 0x1E));
        // The mask clips rows that slide past the viewport's edge; the rows' parent inside it is
        // exactly the size of the cells, without the rim.
        var viewport = UiKit.Stretch(UiKit.Child(content, "Viewport"));
        viewport.AddComponent<RectMask>();
        var rows = UiKit.Placed(viewport, "Rows", Vector2.Zero, new Vector2(MineGridWidget.Columns * MineGridWidget.CellSize, MineGridWidget.Rows * MineGridWidget.CellSize));
        var grid = board.AddComponent<MineGridWidget>();
        grid.WidgetTemplate = rowTemplate;
        grid.WidgetsRoot = rows;
        grid.InitialSize = InitialRows;
        grid.LevelLabel = depthLabel;
        menu.GridWidget = grid;

        // Created after the board so that blows are drawn over the cells. The pool component sits
        // on the root, but what it spawns belongs in this container.
        var actions = UiKit.Stretch(UiKit.Child(root, "ToolActions"));
        var pool = root.AddComponent<MineToolActionsPool>();
        pool.Container = actions;
        menu.ToolActionsPool = pool;

        menu.PickaxeWidget = PickaxeGenerator(root);
        menu.DwarfsWidget = Dwarfs(root, Text);
        // The layer must exist before the tool bar, since each tool puts its dragged icon in it.
        // The bar then becomes a later sibling, so the layer is moved to the end again to keep a
        // dragged tool above everything.
        var dragLayer = UiKit.Stretch(UiKit.Child(root, "DragLayer"));
        menu.ToolWidget = ToolBar(root, dragLayer);
        dragLayer.Transform.SetAsLastSibling();
        // The tree is returned inactive, so it shows nothing until it is activated.
        root.SetActive(false);
        return root;
    }

    /// <summary>
    /// The widget sits on the pill itself, so when it finds no generation and switches off its own
    /// object, the plate, icon and labels vanish together. The labels share the width without
    /// overlapping: amount from -240 to -100, generation from -95 to -5, time from 5 to 295, inside
    /// the pill's half width of 310.
    /// </summary>
    private static MinePickaxeGeneratorWidget PickaxeGenerator(SceneObject root)
    {
        var pill = UiKit.Placed(root, "PickaxeGenerator", new Vector2(-120f, -522f), new Vector2(620f, 70f));
        UiKit.Backdrop(pill, "Plate", UiSprites.Pill, UiPalette.Ink.WithAlpha(0.75f));
        UiKit.Icon(pill, "Icon", "icon_currency_pickaxe", new Vector2(-270f, 0f), 58f);
        var widget = pill.AddComponent<MinePickaxeGeneratorWidget>();
        widget.AmountLabel = Label(pill, "Amount", new Vector2(-170f, 0f), new Vector2(140f, 60f), TextAlignment.Left);
        widget.GenerationLabel = Label(pill, "Generation", new Vector2(-50f, 0f), new Vector2(90f, 60f), TextAlignment.Left);
        widget.GenerationLabel.Color = UiPalette.KingdomGold;
        widget.TimeLabel = Label(pill, "Time", new Vector2(150f, 0f), new Vector2(290f, 60f), TextAlignment.Right);
        return widget;
    }

    /// <summary>The dwarf collectors' offer beside the pickaxes they add to: the shop's managers, marked once hired.</summary>
    private static InAppButtonWidget Dwarfs(SceneObject root, Func<string, string> text)
    {
        // The button spans x 215 to 475 and the pickaxe pill ends at 190, so widening either one
        // by much makes them collide.
        var button = GameKit.Button<DuskwoldButtonBase>(root, DwarfsButtonName, text("UI_MINE_DWARFS"), ButtonStyle.Premium, new Vector2(345f, -522f),
            new Vector2(260f, 96f), "icon_currency_pickaxe");
        var widget = button.SceneObject.AddComponent<InAppButtonWidget>();
        widget.InAppId = DwarfsInAppId;
        widget.Section = eShopSection.Artifacts;
        widget.SubSection = eShopSubSection.Managers;
        widget.OfferButton = button;
        // Both marks are built up front and handed over as the two alternatives for the offer's
        // state, not bought and bought.
        widget.NotPurchasedContent = Indicator.Mark(button.SceneObject, "DwarfsNew", new Vector2(115f, 40f), UiPalette.Danger, "!");
        widget.PurchasedContent = Indicator.Mark(button.SceneObject, "DwarfsHired", new Vector2(80f, 46f), UiPalette.Confirm, text("UI_MINE_DWARFS_OWNED"), 150f);
        return widget;
    }

    /// <summary>
    /// Makes an empty bold label that ignores touches, for a widget to fill later.
    /// </summary>
    private static Text Label(SceneObject parent, string name, Vector2 position, Vector2 size, TextAlignment alignment)
    {
        var label = UiKit.Label(UiKit.Placed(parent, name, position, size), "", UiKit.SmallSize, UiPalette.ParchmentLight);
        label.Alignment = alignment;
        label.Style = FontStyle.Bold;
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>
    /// Places the slots around the bar's centre at -310, 0 and 310, and gives each its own property
    /// on the widget.
    /// </summary>
    private static MineToolBarWidget ToolBar(SceneObject root, SceneObject dragLayer)
    {
        var bar = UiKit.Placed(root, "ToolBar", ToolBarPosition, new Vector2(1000f, 300f));
        var content = UiKit.Panel(bar);
        var widget = bar.AddComponent<MineToolBarWidget>();
        widget.PickaxeWidget = Tool(content, dragLayer, eToolType.PICKAXE, -ToolSlotSpacing);
        widget.DrillWidget = Tool(content, dragLayer, eToolType.DRILL, 0f);
        widget.TntWidget = Tool(content, dragLayer, eToolType.TNT, ToolSlotSpacing);
        return widget;
    }

    /// <summary>
    /// Builds one slot whose children stack in order: plain face, golden selected face, picture,
    /// count. An inserted child must respect that order or it hides what lies beneath it.
    /// </summary>
    private static MineToolDraggableWidget Tool(SceneObject bar, SceneObject dragLayer, eToolType tool, float x)
    {
        var slot = UiKit.Placed(bar, ToolButtonName(tool), new Vector2(x, 0f), new Vector2(250f, 220f));
        // Fully transparent, yet it gives the whole 250 × 220 slot a surface that can receive
        // touches.
        slot.AddComponent<Image>().Color = Color.Clear;
        var widget = slot.AddComponent<MineToolDraggableWidget>();
        widget.ToolType = tool;
        widget.Bg = UiKit.Backdrop(slot, "Bg", UiSprites.Button, UiPalette.WoodLight).SceneObject;
        // Covers the plain face but stays beneath the picture and the count. The negative inset
        // lets the glow reach 26 beyond the slot on each side, and the whole group starts hidden.
        var selected = UiKit.Stretch(UiKit.Child(slot, "Selected"));
        UiKit.Backdrop(UiKit.Inset(UiKit.Child(selected, "Glow"), -26f, -26f, -26f, -26f), "Image", UiSprites.Glow, UiPalette.KingdomGold);
        UiKit.Backdrop(selected, "Face", UiSprites.Button, UiPalette.KingdomGold);
        selected.SetActive(false);
        widget.SelectedContent = selected;
        var picture = UiKit.Placed(slot, "Picture", new Vector2(0f, 16f), new Vector2(160f));
        // The group holds only the picture, so fading it leaves the faces and the count untouched.
        widget.CanvasGroup = picture.AddComponent<CanvasGroup>();
        widget.Icon = UiKit.Icon(picture, "Icon", "icon_currency_" + tool.ToString().ToLowerInvariant() + "_big", Vector2.Zero, 160f);
        var count = UiKit.Placed(slot, "Count", new Vector2(62f, -78f), new Vector2(120f, 58f));
        UiKit.Backdrop(count, "Plate", UiSprites.Pill, UiPalette.Ink);
        var amount = UiKit.Label(UiKit.Stretch(UiKit.Child(count, "Text")), "", UiKit.BodySize, UiPalette.ParchmentLight);
        amount.Style = FontStyle.Bold;
        amount.RaycastTarget = false;
        widget.AmountLabel = amount;
        // Lives in the drag layer, not in the slot, so it can travel over the board without being
        // drawn behind it. Each tool has its own, hidden until needed.
        var dragged = UiKit.Icon(dragLayer, "Dragged_" + tool, "icon_currency_" + tool.ToString().ToLowerInvariant() + "_big", Vector2.Zero, 170f);
        dragged.SceneObject.SetActive(false);
        widget.IconDraggableImage = dragged;
        return widget;
    }

    /// <summary>
    /// Makes an empty strip as wide as the board; the cells come from the row widget's own pool
    /// once it is given a record.
    /// </summary>
    public static SceneObject BuildRow(Template cellTemplate)
    {
        var row = SceneObject.CreateRect("MineRow");
        row.RectTransform.SizeDelta = new Vector2(MineGridWidget.Columns * MineGridWidget.CellSize, MineGridWidget.CellSize);
        row.AddComponent<MineRowWidget>().CellTemplate = cellTemplate;
        return row;
    }

    /// <summary>
    /// Children are stacked from background to selection. In a cell of 140 an inset of 3 leaves a
    /// picture of 134, and the item's 26 leaves 88. Only the selection is switched off here, so the
    /// other overlays are active in a fresh cell until its widget decides otherwise.
    /// </summary>
    public static SceneObject BuildCell()
    {
        var cell = SceneObject.CreateRect("MineCell");
        cell.RectTransform.SizeDelta = new Vector2(MineGridWidget.CellSize);
        cell.AddComponent<Image>().Color = Color.Clear;
        var widget = cell.AddComponent<MineCellWidget>();
        // The background and the item pass null and so start without a sprite, while the overlays
        // have fixed ones.
        widget.Background = Picture(cell, "Background", null, 3f);
        widget.ItemIcon = Picture(cell, "Item", null, 26f);
        widget.ItemIcon.PreserveAspect = true;
        widget.CrackedIcon = Picture(cell, "Cracked", MineSpriteNames.Cracked, 3f).SceneObject;
        widget.ExplosionIcon = Picture(cell, "Fuse", MineSpriteNames.Fuse, 3f).SceneObject;
        widget.LockedIcon = Picture(cell, "Locked", MineSpriteNames.Locked, 3f);
        widget.Selected = Picture(cell, "Selected", MineSpriteNames.Selected, 0f).SceneObject;
        widget.Selected.SetActive(false);
        return cell;
    }

    /// <summary>
    /// Templates calls this for each member of eToolType, so a new tool gets a template without
    /// further wiring here.
    /// </summary>
    public static SceneObject BuildToolAction(eToolType tool)
    {
        var root = SceneObject.CreateRect("MineToolAction_" + tool);
        root.RectTransform.SizeDelta = new Vector2(MineGridWidget.CellSize);
        var widget = root.AddComponent<MineToolActionWidget>();
        widget.ToolType = tool;
        // A tool that maps to no currency has no icon of its own and shows the blast sprite as its
        // picture.
        var picture = ResourceUtils.ToCurrency(tool) is { } currency ? "icon_currency_" + currency + "_big" : MineSpriteNames.Blast;
        widget.Picture = UiKit.Icon(root, "Picture", picture, Vector2.Zero, 150f);
        widget.Blast = UiKit.Icon(root, "Blast", MineSpriteNames.Blast, Vector2.Zero, MineGridWidget.CellSize);
        widget.AudioSource = root.AddComponent<AudioSource>();
        widget.HitClip = MineSounds.Hit(tool);
        return root;
    }

    /// <summary>
    /// The picture fills the cell less the same inset on each side. It ignores touches, so they
    /// reach the transparent image on the cell itself.
    /// </summary>
    private static Image Picture(SceneObject cell, string name, string? sprite, float inset)
    {
        var image = UiKit.Inset(UiKit.Child(cell, name), inset, inset, inset, inset).AddComponent<Image>();
        image.RaycastTarget = false;
        if (sprite != null)
        {
            UiKit.Named(image, sprite, slice: false);
        }

        return image;
    }
}
