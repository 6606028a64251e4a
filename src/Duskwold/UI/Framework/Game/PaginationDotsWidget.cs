using System.Numerics;
using Duskwold.Engine.Assets;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.Templates;
using Duskwold.Engine.UI;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Core.Widgets;
using Duskwold.Framework.Pools;

namespace Duskwold.UI.Framework.Game;

/// <summary>
/// The row of dots under a paged scroll, one per page, taken from a pool: the selected page's dot has the selected
/// sprite, the others the unselected one (a page's own sprites when it has them), and every other page that asks for
/// attention shows its call-to-action mark.
/// </summary>
public class PaginationDotsWidget : BaseWidget
{
    public const string DotTemplateName = "Duskwold/UI/Widgets/PaginationDot";
    public const float DotSize = 32f;

    private SceneObject? _container;
    private Template? _dotTemplate;
    private Sprite? _selectedSprite;
    private Sprite? _unselectedSprite;

    [Inject] private DiContainer? _diContainer = null;

    private List<PaginationDotData> _dotsData = new();
    private readonly List<PaginationDotWidget> _widgets = new();
    private InternalPool<PaginationDotWidget>? _pool;

    public IReadOnlyList<PaginationDotWidget> Dots => _widgets;

    public DiContainer? Container
    {
        get => _diContainer;
        set => _diContainer = value;
    }

    /// <summary>A centred row of dots at <paramref name="position"/> of <paramref name="parent"/>, with the kit's gold and dark dots.</summary>
    public static PaginationDotsWidget Create(SceneObject parent, string name, Vector2 position, float width)
    {
        var root = UiKit.Placed(parent, name, position, new Vector2(width, DotSize + 8f));
        var layout = root.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 12f;
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        var widget = root.AddComponent<PaginationDotsWidget>();
        widget._container = root;
        widget._dotTemplate = new Template(DotTemplateName, BuildDot);
        return widget;
    }

    public void SetNumDots(IReadOnlyList<PaginationDotData> data)
    {
        _dotsData = data.ToList();
        while (_pool != null && _widgets.Count < _dotsData.Count)
        {
            _widgets.Add(_pool.Spawn());
        }

        while (_widgets.Count > _dotsData.Count)
        {
            _pool?.Despawn(_widgets[^1]);
            _widgets.RemoveAt(_widgets.Count - 1);
        }
    }

    public void SelectDot(int index)
    {
        for (int i = 0; i < _widgets.Count && i < _dotsData.Count; i++)
        {
            var data = _dotsData[i];
            var selected = i == index;
            _widgets[i].SetCallToActionVisibility(!selected && data.ShouldShowCallToAction);
            _widgets[i].SetSprite(data.HasCustomColors
                ? selected ? data.SelectedSprite : data.UnselectedSprite
                : selected ? _selectedSprite : _unselectedSprite);
        }
    }

    protected override void InitializeInternal()
    {
        _dotsData = new();
        _widgets.Clear();
        if (SceneObject.Engine is { } engine)
        {
            var sprites = engine.Ui.Resources.Sprites;
            UiSprites.Register(sprites);
            _selectedSprite ??= sprites.Get(UiSprites.DotSelected);
            _unselectedSprite ??= sprites.Get(UiSprites.DotUnselected);
        }

        if (_dotTemplate != null && _container != null && _diContainer != null)
        {
            _pool = new InternalPool<PaginationDotWidget>(_dotTemplate, _container, 3, _diContainer);
        }
    }

    protected override void DisposeInternal()
    {
        foreach (var dot in _widgets)
        {
            _pool?.Despawn(dot);
        }

        _widgets.Clear();
        _dotsData = new();
    }

    /// <summary>A dot with a small red mark at its top right for a page that asks for attention.</summary>
    private static SceneObject BuildDot()
    {
        var root = SceneObject.CreateRect("Dot");
        root.RectTransform.SizeDelta = new Vector2(DotSize);
        var dot = root.AddComponent<PaginationDotWidget>();
        dot.Image = root.AddComponent<Image>();
        dot.Image.RaycastTarget = false;
        var mark = UiKit.Placed(root, "CallToAction", new Vector2(DotSize / 2f - 2f, DotSize / 2f - 2f), new Vector2(18f));
        var markImage = mark.AddComponent<Image>();
        markImage.RaycastTarget = false;
        UiKit.Slice(markImage, UiSprites.Dot, UiPalette.Danger);
        mark.SetActive(false);
        dot.CtaContent = mark;
        return root;
    }
}
