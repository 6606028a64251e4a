/*
 * Build assembles the menu once: a framed panel, a marker for the free area above it, the chest
 * grid and the artifact row, each wired into the menu's properties. Chest and Artifact are not
 * called there but handed to templates, from which the pools get their widgets. The pools' widgets
 * are laid out by the layout groups on the pools' own objects, so sizes and gaps here have to
 * agree with each other.
 */
using System.Numerics;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.Templates;
using Duskwold.Engine.UI;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Framework.Game.Kit;
using Duskwold.UI.Shell.Icons;
using Color = Duskwold.Engine.Color;

namespace Duskwold.UI.Screens.Events.Views;

/// <summary>
/// Draws the spin screen as a panel over the lower part of the screen, leaving the chest building in view above it:
/// the nine event chests in a three by three grid, then the artifacts in a row with what the chests promise under them.
/// </summary>
public static class RotatingEventSpinMenuBuilder
{
    public const string ChestTemplateName = "Duskwold/UI/Widgets/EventSpinChest";
    public const string ArtifactTemplateName = "Duskwold/UI/Widgets/EventSpinArtifact";
    public const string ChestIcon = "icon_chest_event_monster";
    public const string OpenedIcon = "icon_gift_open";
    public static readonly Vector2 PanelSize = new(980f, 1080f);
    public static readonly Vector2 PanelOffset = new(0f, -300f);
    public const float ChestSize = 190f;
    public const float ArtifactSize = 104f;

    public static SceneObject Build()
    {
        var (menu, frame) = FramedMenu.Build<RotatingEventSpinMenu>("Event chests", PanelSize, PanelOffset, RotatingEventSpinMenu.CloseButtonName,
            showFooter: false);
        // the building stays in view over the panel: the screen is not dimmed
        frame.Root.FindChild("Dim")!.GetComponent<Image>()!.Color = new Color(0f, 0f, 0f, 0f);
        var content = frame.Content;
        var safeArea = frame.Root.FindChild("SafeArea")!;
        // The whole safe area, not the panel's content: the menu hands it to the camera offset
        // together with the marker below, which is its child.
        menu.Content = safeArea;
        // the middle of the screen's part above the panel
        var free = UiKit.Anchored(safeArea, "VisibleAreaCenter", new Vector2(0.5f, 0.84f), new Vector2(0.5f, 0.84f));
        menu.VisibleAreaCenter = free;

        // Each side is 3 * (190 + 24) = 642. Three cells with two gaps take 618 and a fourth would
        // need 832, so a row has room for exactly three.
        var chests = UiKit.Placed(content, "Chests", Vector2.Zero, new Vector2(3 * (ChestSize + 24f), 3 * (ChestSize + 24f)));
        // 1.5 * 214 = 321 is half the grid's side, so the offset comes to -110 - 321 = -431, which
        // keeps 110 free above the grid for the panel's head.
        FramedMenu.PinToTop(chests, 0.5f, new Vector2(0f, -110f - 1.5f * (ChestSize + 24f)));
        var grid = chests.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(ChestSize);
        // The same 24 is counted in the grid's size and offset above; change them together or the
        // chests no longer fit three by three.
        grid.Spacing = new Vector2(24f);
        grid.ChildAlignment = TextAnchor.UpperCenter;
        var chestPool = chests.AddComponent<RotatingEventSpinChestPoolWidget>();
        chestPool.WidgetTemplate = new Template(ChestTemplateName, Chest);
        chestPool.WidgetsRoot = chests;
        chestPool.InitialSize = 9;
        menu.ChestPool = chestPool;

        var artifacts = PanelKit.Section(content, "Artifacts", Vector2.Zero, new Vector2(900f, 250f));
        // -1080 + 170 = -910, tied to the panel's height so that the section stays near the bottom
        // when PanelSize changes.
        FramedMenu.PinToTop(artifacts, 0.5f, new Vector2(0f, -PanelSize.Y + 170f));
        var row = UiKit.Placed(artifacts, "Row", new Vector2(0f, 50f), new Vector2(860f, ArtifactSize + 10f));
        var layout = row.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 12f;
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        // The layout only places the badges and leaves them the size that Artifact gives them.
        layout.ChildControlWidth = false;
        layout.ChildControlHeight = false;
        var artifactPool = row.AddComponent<RotatingEventSpinArtifactPoolWidget>();
        artifactPool.WidgetTemplate = new Template(ArtifactTemplateName, Artifact);
        artifactPool.WidgetsRoot = row;
        // Seven badges take 7 * 104 + 6 * 12 = 800 of the row's 860; an eighth would need 916 and
        // run over.
        artifactPool.InitialSize = 7;
        // A child of the section rather than of the row, so the row's layout does not line it up
        // among the badges.
        artifactPool.ArtifactDescriptionLabel = PanelKit.Text(artifacts, "Description", "", new Vector2(0f, -70f), new Vector2(840f, 90f), UiKit.SmallSize,
            UiPalette.WoodDark);
        artifactPool.ArtifactDescriptionLabel.Wrap = true;
        menu.ArtifactPool = artifactPool;
        return menu.SceneObject;
    }

    /// <summary>A chest: its picture and the gems it costs while shut; opened, the empty gift with a check.</summary>
    private static SceneObject Chest()
    {
        var root = SceneObject.CreateRect("EventSpinChest", null);
        root.RectTransform.SizeDelta = new Vector2(ChestSize);
        var widget = root.AddComponent<RotatingEventSpinChestWidget>();
        var button = GameKit.Button<DuskwoldButtonBase>(root, "Button", "", ButtonStyle.Neutral, Vector2.Zero, new Vector2(ChestSize));
        widget.Button = button;
        // The shut picture belongs to the button while the opened one hangs beside it on the root,
        // so the widget can switch each without touching the other.
        var closed = UiKit.Stretch(UiKit.Child(button.SceneObject, "Closed"));
        UiKit.Icon(closed, "Chest", ChestIcon, new Vector2(0f, 8f), ChestSize * 0.7f);
        widget.ClosedContainer = closed;
        var open = UiKit.Stretch(UiKit.Child(root, "Opened"));
        UiKit.Backdrop(open, "Face", UiSprites.Inset, UiPalette.ParchmentDark);
        UiKit.Icon(open, "Gift", OpenedIcon, new Vector2(0f, 8f), ChestSize * 0.55f);
        // 190 / 2 - 34 = 61, which puts the check at (61, -61), inside the lower right corner.
        UiKit.Icon(open, "Check", "ui_checkmark", new Vector2(ChestSize / 2f - 34f, -ChestSize / 2f + 34f), 52f);
        widget.OpenContainer = open;
        return root;
    }

    /// <summary>An artifact's round badge, greyed with a lock until it is won, then with a check.</summary>
    private static SceneObject Artifact()
    {
        var root = SceneObject.CreateRect("EventSpinArtifact", null);
        root.RectTransform.SizeDelta = new Vector2(ArtifactSize);
        var widget = root.AddComponent<RotatingEventSpinArtifactWidget>();
        // The icon given here shows only until RefreshData names the model's own.
        var button = GameKit.RoundButton<DuskwoldButtonBase>(root, "Button", "icon_interrogant", "", Vector2.Zero, ArtifactSize);
        widget.Button = button;
        // Relies on the child names that RoundButton gives its parts; if Face or Icon is missing,
        // building the badge fails here.
        widget.Icon = button.SceneObject.FindChild("Face")!.FindChild("Icon")!.GetComponent<Image>();
        var locked = UiKit.Stretch(UiKit.Child(root, "Locked"));
        var shade = UiKit.Backdrop(locked, "Shade", UiSprites.Round, new Color(0f, 0f, 0f, 0.45f));
        // Lets presses through the shade to the button under it, so a locked artifact can still
        // show its tooltip.
        shade.RaycastTarget = false;
        UiKit.Icon(locked, "Lock", HudIcons.Lock, new Vector2(ArtifactSize / 2f - 22f, -ArtifactSize / 2f + 22f), 40f);
        widget.LockedContainer = locked;
        widget.UnlockedContainer = UiKit.Stretch(UiKit.Child(root, "Unlocked"));
        // The same spot as the lock, 104 / 2 - 22 = 30 right and down from the middle; they can
        // share it because the widget shows only one of them at a time.
        widget.CheckContainer = UiKit.Icon(root, "Check", "ui_checkmark", new Vector2(ArtifactSize / 2f - 22f, -ArtifactSize / 2f + 22f), 40f).SceneObject;
        // A point without size on the badge's lower edge, 52 below its middle, used only as the
        // tooltip's anchor.
        widget.TooltipPoint = UiKit.Placed(root, "TooltipPoint", new Vector2(0f, -ArtifactSize / 2f), Vector2.Zero);
        return root;
    }
}
