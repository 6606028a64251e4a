/*
 * Shows a list of bonus models as rows under a heading, creating rows only when the list outgrows
 * those it holds. Create builds the heading and the "none" line, and each SetData hides the old
 * rows, fills as many as it needs and updates the preferred height. ShownLines gives the owning
 * tooltip the count it needs for its own sizing. Disposal destroys the rows, so a later SetData
 * would build them anew.
 */
using System.Numerics;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Core.Widgets;

namespace Duskwold.UI.Framework.Widgets.Tooltips;

/// <summary>
/// A list of bonus lines under a heading; rows are kept and handed out again in order, and an empty list shows its
/// "none" line instead.
/// </summary>
public sealed class CombatTooltipBonusesMultipliersPool : BaseWidget
{
    /// <summary>
    /// The list's own root object, set by Create; while it is null, SetData adds no rows.
    /// </summary>
    public SceneObject? Container { get; private set; }
    private SceneObject? _noElementsContainer;
    private float _rowWidth = 500f;

    /// <summary>
    /// Row i shows model i. The list grows to the longest set shown and shrinks only on disposal.
    /// </summary>
    private readonly List<BonusTooltipElementWidget> _widgets = new();
    /// <summary>
    /// The caller's list itself, not a copy, so ShownLines follows its current count even if it
    /// changes after SetData.
    /// </summary>
    private IReadOnlyList<IBonusTooltipElementUIModel> _models = [];

    public IReadOnlyList<IBonusTooltipElementUIModel> Models => _models;

    /// <summary>The rows shown (the "none" line counts as one), for the bubble to size itself.</summary>
    public int ShownLines => Math.Max(1, _models.Count);

    public static CombatTooltipBonusesMultipliersPool Create(SceneObject parent, string name, string heading, string none, float width)
    {
        var root = UiKit.Child(parent, name);
        // Room for the heading and one line, which is what an empty list needs.
        root.RectTransform.SizeDelta = new Vector2(width, 2f * BonusTooltipElementWidget.Height);
        Stacked(root);
        var pool = root.AddComponent<CombatTooltipBonusesMultipliersPool>();
        pool._rowWidth = width;
        var title = UiKit.Label(Line(root, "Heading"), heading, UiKit.SmallSize, UiPalette.KingdomGold);
        title.Style = global::Duskwold.Engine.Typography.FontStyle.Bold;
        title.Alignment = global::Duskwold.Engine.Typography.TextAlignment.Left;
        pool.Container = root;
        pool._noElementsContainer = Line(root, "None");
        UiKit.Label(pool._noElementsContainer, none, UiKit.SmallSize, UiPalette.ParchmentDark).Alignment = global::Duskwold.Engine.Typography.TextAlignment.Left;
        return pool;
    }

    /// <summary>Children stacked from the top, full width, each as tall as its layout element asks.</summary>
    public static VerticalLayoutGroup Stacked(SceneObject root)
    {
        var layout = root.AddComponent<VerticalLayoutGroup>();
        layout.ChildAlignment = TextAnchor.UpperCenter;
        layout.ChildControlWidth = layout.ChildForceExpandWidth = true;
        layout.ChildControlHeight = true;
        layout.ChildForceExpandHeight = false;
        // Lets a layout above set this object's height; SetData and the tooltip's Stack both look
        // it up on a list.
        root.AddComponent<LayoutElement>();
        return layout;
    }

    public void SetData(IReadOnlyList<IBonusTooltipElementUIModel> models)
    {
        _models = models;
        // Hides every row first, so a shorter list leaves no old lines behind.
        for (int i = 0; i < _widgets.Count; i++)
        {
            _widgets[i].SceneObject.SetActive(false);
        }

        for (int i = 0; i < models.Count && Container != null; i++)
        {
            // Rows are added one at a time as i reaches the end, so the index below is valid. With
            // two rows held and three models, rows 0 and 1 are reused and row 2 is created.
            if (i == _widgets.Count)
            {
                var created = BonusTooltipElementWidget.Create(Container, _rowWidth);
                created.SceneObject.AddComponent<LayoutElement>().PreferredHeight = BonusTooltipElementWidget.Height;
                _widgets.Add(created);
            }

            var row = _widgets[i];
            row.SceneObject.SetActive(true);
            row.SetData(models[i]);
        }

        _noElementsContainer?.SetActive(models.Count == 0);
        // Moves the "none" line back behind any rows created since.
        _noElementsContainer?.Transform.SetAsLastSibling();
        if (SceneObject.GetComponent<LayoutElement>() is { } element)
        {
            // Heading plus shown lines, the same sum Stack uses: two models give (1 + 2) * 44 =
            // 132.
            element.PreferredHeight = (1 + ShownLines) * BonusTooltipElementWidget.Height;
        }
    }

    private static SceneObject Line(SceneObject root, string name)
    {
        var line = UiKit.Child(root, name);
        // The group controls its children's heights, so each line has to state its own.
        line.AddComponent<LayoutElement>().PreferredHeight = BonusTooltipElementWidget.Height;
        return line;
    }

    protected override void DisposeInternal()
    {
        foreach (var row in _widgets)
        {
            row.SceneObject.Destroy();
        }

        _widgets.Clear();
        // Drops the caller's list as well; ShownLines then falls back to 1.
        _models = [];
    }
}
