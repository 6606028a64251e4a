using System.Numerics;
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

    private const float RowHeight = 170f;

    public Text? _titleLabel;
    public Text? _heroUsageLabel;
    private Text? _emptyLabel;
    public ScrollRect? _scroll;
    public SceneObject? _container;
    public DuskwoldButtonBase? _acceptButton;
    public DuskwoldButtonBase? _cancelButton;
    public Text? _acceptCaption;
    public Text? _cancelCaption;
    public readonly List<HeroSelectRowWidget> _rows = [];
    public HeroSelectionDescriptionWidget? _descriptionWidget;
    public SelectedHeroesPoolWidget? _selectedPoolWidget;

    public override string MenuId => Id;

    public static SceneObject Build()
    {
        var (menu, frame) = FramedMenu.Build<HeroSelectionPopup>("", new Vector2(1000f, 1600f), closeButtonName: CloseButtonName);
        menu._titleLabel = frame.Title;
        var content = frame.Content;
        menu._heroUsageLabel = UiKit.Label(Top(UiKit.Placed(content, "HeroUsage", Vector2.Zero, new Vector2(880f, 110f)), -110f), "", UiKit.BodySize, UiPalette.WoodDark);
        menu._heroUsageLabel.Alignment = TextAlignment.Center;
        menu._descriptionWidget = HeroSelectionDescriptionWidget.Build(content, new Vector2(880f, 190f));
        FramedMenu.PinToTop(menu._descriptionWidget.SceneObject, 0.5f, new Vector2(0f, -285f));
        var view = UiKit.Inset(UiKit.Child(content, "List"), 0f, 350f, 0f, 395f);
        menu._scroll = PanelKit.VerticalList(view, "Rows", out var list);
        menu._container = list;
        menu._emptyLabel = UiKit.Label(UiKit.Placed(view, "Empty", Vector2.Zero, new Vector2(800f, 300f)), "", UiKit.BodySize, UiPalette.Ink);
        menu._emptyLabel.Alignment = TextAlignment.Center;
        // it lies over the list: a tap on the hero row under it must reach the row
        menu._emptyLabel.RaycastTarget = false;
        menu._selectedPoolWidget = SelectedHeroesPoolWidget.Build(content, 880f);
        menu._selectedPoolWidget.SceneObject.RectTransform.AnchorMin = menu._selectedPoolWidget.SceneObject.RectTransform.AnchorMax = new Vector2(0.5f, 0f);
        menu._selectedPoolWidget.SceneObject.RectTransform.AnchoredPosition = new Vector2(0f, 265f);
        menu._cancelButton = GameKit.Button<DuskwoldButtonBase>(content, CancelButtonName, "Cancel", ButtonStyle.Danger, Vector2.Zero, new Vector2(380f, 130f));
        Bottom(menu._cancelButton.SceneObject, -220f);
        menu._acceptButton = GameKit.Button<DuskwoldButtonBase>(content, AcceptButtonName, "Accept", ButtonStyle.Confirm, Vector2.Zero, new Vector2(380f, 130f));
        Bottom(menu._acceptButton.SceneObject, 220f);
        menu._cancelCaption = menu._cancelButton.SceneObject.Find("Face/Content/Label")!.GetComponent<Text>();
        menu._acceptCaption = menu._acceptButton.SceneObject.Find("Face/Content/Label")!.GetComponent<Text>();
        return frame.Root;
    }

    /// <summary>Makes the rows again, one per entry in its order, and scrolls to the top.</summary>
    public IReadOnlyList<HeroSelectRowWidget> SetRows(IReadOnlyList<HeroSelectUIModel> models, string emptyText)
    {
        foreach (var child in _container!.Children.ToList())
        {
            child.DestroyImmediate();
        }
        _rows.Clear();
        for (var i = 0; i < models.Count; i++)
        {
            var row = HeroSelectRowWidget.Build(_container, models[i]);
            FramedMenu.PinToTop(row.SceneObject, 0.5f, new Vector2(0f, -RowHeight / 2f - i * RowHeight));
            _rows.Add(row);
        }
        _container.RectTransform.SizeDelta = new Vector2(0f, models.Count * RowHeight);
        _emptyLabel!.Value = models.Count == 0 ? emptyText : "";
        _scroll!.VerticalNormalizedPosition = 1f;
        return _rows;
    }

    private static SceneObject Top(SceneObject part, float y)
    {
        FramedMenu.PinToTop(part, 0.5f, new Vector2(0f, y));
        return part;
    }

    private static void Bottom(SceneObject part, float x)
    {
        part.RectTransform.AnchorMin = part.RectTransform.AnchorMax = new Vector2(0.5f, 0f);
        part.RectTransform.AnchoredPosition = new Vector2(x, 90f);
    }
}
