/*
 * Builds the popup's parts in code and fills its list of heroes. The static build makes the frame,
 * pins the texts to the top and the pool and buttons to the bottom, and leaves the list between
 * them. It must run before rows are set, as it assigns the container, scroll and empty label that
 * step relies on. Setting rows replaces the whole list and leaves each row's texts and selection
 * to the caller.
 */
using System.Numerics;
using Duskwold.Engine.Motion;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.Typography;
using Duskwold.Engine.UI;
using Duskwold.UI.Screens.Heroes.Services;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Framework.Game.Kit;

namespace Duskwold.UI.Screens.Heroes.Views;

/// <summary>
/// Where the player picks heroes for a target: what the target is, the unlocked heroes as rows (the most useful
/// first), each picked row glowing, and accept and cancel. The controller decides what a pick and a close do.
/// </summary>
public sealed class HeroSelectionPopup : DuskwoldMenu
{
    public const string Id = "HERO_SELECT";
    public const string TemplateName = DuskwoldMenuControllerProxy.MenusPath + nameof(HeroSelectionPopup);
    public const string CloseButtonName = "HeroSelectCloseButton";
    public const string AcceptButtonName = "HeroSelectAccept";
    public const string CancelButtonName = "HeroSelectCancel";

    /// <summary>
    /// The step from one row to the next: rows are 150 high, so 20 is left between neighbours.
    /// </summary>
    private const float RowHeight = 170f;
    /// <summary>The rows come in one after another: the first this long after the popup is shown, the next ones this far apart.</summary>
    public const float RevealDelaySeconds = 0.1f;
    public const float RevealStaggerSeconds = 0.05f;
    private const float RevealSeconds = 0.25f;

    public Text? TitleLabel { get; private set; }
    public Text? HeroUsageLabel { get; private set; }
    private Text? _emptyLabel;
    public ScrollRect? Scroll { get; private set; }
    public SceneObject? Container { get; private set; }
    public DuskwoldButtonBase? AcceptButton { get; private set; }
    public DuskwoldButtonBase? CancelButton { get; private set; }
    public Text? AcceptCaption { get; private set; }
    public Text? CancelCaption { get; private set; }
    public List<HeroSelectRowWidget> Rows { get; } = [];
    public HeroSelectionDescriptionWidget? DescriptionWidget { get; private set; }
    public SelectedHeroesPoolWidget? SelectedPoolWidget { get; private set; }

    public override string MenuId => Id;

    public static SceneObject Build()
    {
        var (menu, frame) = FramedMenu.Build<HeroSelectionPopup>("", new Vector2(1000f, 1600f), closeButtonName: CloseButtonName);
        menu.TitleLabel = frame.Title;
        var content = frame.Content;
        menu.HeroUsageLabel = UiKit.Label(Top(UiKit.Placed(content, "HeroUsage", Vector2.Zero, new Vector2(880f, 110f)), -110f), "", UiKit.BodySize, UiPalette.WoodDark);
        menu.HeroUsageLabel.Alignment = TextAlignment.Center;
        menu.DescriptionWidget = HeroSelectionDescriptionWidget.Build(content, new Vector2(880f, 190f));
        FramedMenu.PinToTop(menu.DescriptionWidget.SceneObject, 0.5f, new Vector2(0f, -285f));
        // The two insets leave room for what is pinned above and below the list, so moving or
        // resizing those parts means changing these too.
        var view = UiKit.Inset(UiKit.Child(content, "List"), 0f, 350f, 0f, 395f);
        menu.Scroll = PanelKit.VerticalList(view, "Rows", out var list);
        menu.Container = list;
        menu._emptyLabel = UiKit.Label(UiKit.Placed(view, "Empty", Vector2.Zero, new Vector2(800f, 300f)), "", UiKit.BodySize, UiPalette.Ink);
        menu._emptyLabel.Alignment = TextAlignment.Center;
        // it lies over the list: a tap on the hero row under it must reach the row
        menu._emptyLabel.RaycastTarget = false;
        menu.SelectedPoolWidget = SelectedHeroesPoolWidget.Build(content, 880f);
        menu.SelectedPoolWidget.SceneObject.RectTransform.AnchorMin = menu.SelectedPoolWidget.SceneObject.RectTransform.AnchorMax = new Vector2(0.5f, 0f);
        menu.SelectedPoolWidget.SceneObject.RectTransform.AnchoredPosition = new Vector2(0f, 265f);
        menu.CancelButton = GameKit.Button<DuskwoldButtonBase>(content, CancelButtonName, "Cancel", ButtonStyle.Danger, Vector2.Zero, new Vector2(380f, 130f));
        Bottom(menu.CancelButton.SceneObject, -220f);
        menu.AcceptButton = GameKit.Button<DuskwoldButtonBase>(content, AcceptButtonName, "Accept", ButtonStyle.Confirm, Vector2.Zero, new Vector2(380f, 130f));
        Bottom(menu.AcceptButton.SceneObject, 220f);
        // The captions are found by path inside the built button; if that nesting or a name
        // changes, the lookup gives null and the build fails here.
        menu.CancelCaption = menu.CancelButton.SceneObject.Find("Face/Content/Label")!.GetComponent<Text>();
        menu.AcceptCaption = menu.AcceptButton.SceneObject.Find("Face/Content/Label")!.GetComponent<Text>();
        return frame.Root;
    }

    /// <summary>Makes the rows again, one per entry in its order, scrolls to the top and brings the rows in one by one.</summary>
    public IReadOnlyList<HeroSelectRowWidget> SetRows(IReadOnlyList<HeroSelectUIModel> models, string emptyText)
    {
        // The children are copied to a list first, because destroying one changes the collection
        // being walked.
        foreach (var child in Container!.Children.ToList())
        {
            // Immediate, so that no old row is still in the container when new ones, perhaps with
            // the same names, are added below.
            child.DestroyImmediate();
        }
        Rows.Clear();
        for (var i = 0; i < models.Count; i++)
        {
            // This makes the row but does not write its level, value or busy text: the caller must
            // run Refresh on each returned row.
            var row = HeroSelectRowWidget.Build(Container, models[i]);
            // Rows are placed by hand: row 0 sits at -85, row 1 at -255, row 2 at -425.
            FramedMenu.PinToTop(row.SceneObject, 0.5f, new Vector2(0f, -RowHeight / 2f - i * RowHeight));
            row.SceneObject.Transform.LocalScale = System.Numerics.Vector3.Zero;
            // The delay counts from this call, not from the popup opening. Row 4 starts at 0.1 + 4
            // × 0.05 = 0.3 seconds and is full size at 0.55, after passing it slightly, as OutBack
            // does.
            row.SceneObject.Transform.DOScale(1f, RevealSeconds).SetDelay(RevealDelaySeconds + i * RevealStaggerSeconds).SetEase(Ease.OutBack);
            Rows.Add(row);
        }
        // The height must match the rows for the scroll range to be right: five rows give 850,
        // none gives 0.
        Container.RectTransform.SizeDelta = new Vector2(0f, models.Count * RowHeight);
        _emptyLabel!.Value = models.Count == 0 ? emptyText : "";
        // 1 is the top. It is set after the height, since the position is a share of the
        // scrollable range.
        Scroll!.VerticalNormalizedPosition = 1f;
        // This is the popup's own list, not a copy: the next call clears and refills it under
        // whoever kept it.
        return Rows;
    }

    private static SceneObject Top(SceneObject part, float y)
    {
        FramedMenu.PinToTop(part, 0.5f, new Vector2(0f, y));
        return part;
    }

    private static void Bottom(SceneObject part, float x)
    {
        // Both anchors sit at the middle of the bottom edge, so x is an offset from the centre
        // line: at -220 and 220, two buttons 380 wide have 60 between them.
        part.RectTransform.AnchorMin = part.RectTransform.AnchorMax = new Vector2(0.5f, 0f);
        part.RectTransform.AnchoredPosition = new Vector2(x, 90f);
    }
}
