/*
 * Lists rewards in a bubble whose height follows the number of rows. Show first returns the
 * current rows to the pool, then takes one row per reward, fills it, resizes the bubble and lets
 * the base class place it. ShowAt works out the point from an element and then calls Show. Rows
 * are destroyed only on disposal; between shows they are just disposed and deactivated, so each is
 * initialized again before it is filled.
 */
using System.Numerics;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.UI.Framework.Core.Kit;

namespace Duskwold.UI.Framework.Widgets.Tooltips;

/// <summary>
/// The rewards tooltip: a bubble listing rewards as icon and amount rows, above a point. Rows come from a pool of
/// its own and are handed out again in order; an empty list shows an empty bubble.
/// </summary>
public sealed class RewardsTooltipWidget : BubbleTooltipWidget
{
    public const float BubbleWidth = 320f;
    public const float Padding = 18f;

    public SceneObject? Container { get; private set; }

    [Inject(Optional = true)] private ITooltipUIService? _tooltipUIService = null;

    /// <summary>
    /// A row is in one of these two lists at a time: waiting in the pool or shown in the widgets.
    /// </summary>
    private readonly List<RewardForTooltipWidget> _pool = new();
    private readonly List<RewardForTooltipWidget> _widgets = new();

    /// <summary>The rows shown, in order.</summary>
    public IReadOnlyList<RewardForTooltipWidget> Rows => _widgets;

    public static RewardsTooltipWidget Create(SceneObject parent)
    {
        var tooltip = Build<RewardsTooltipWidget>(parent, "RewardsTooltip", new Vector2(BubbleWidth, RewardForTooltipWidget.Height + 2f * Padding), out var bubble);
        var container = UiKit.Inset(UiKit.Child(bubble, "Rows"), Padding, Padding, Padding, Padding);
        var layout = container.AddComponent<VerticalLayoutGroup>();
        layout.ChildAlignment = TextAnchor.UpperCenter;
        layout.ChildControlHeight = false;
        layout.ChildControlWidth = false;
        tooltip.Container = container;
        return tooltip;
    }

    public void Show(IEnumerable<(string Id, double Amount)> rewards, Vector2 position)
    {
        foreach (var row in _widgets)
        {
            row.Dispose();
            row.SceneObject.SetActive(false);
            _pool.Add(row);
        }

        _widgets.Clear();
        foreach (var (id, amount) in rewards)
        {
            var row = Take();
            // Take returns null only when there is no container, so no later reward could get a
            // row either.
            if (row == null)
            {
                break;
            }

            row.Initialize();
            row.SetData(id, amount);
            _widgets.Add(row);
        }

        if (Bubble != null)
        {
            // Three rows give 3 * 72 + 36 = 252. An empty list counts as one row, 108, so the
            // bubble never shrinks to its padding.
            Bubble.SizeDelta = new Vector2(BubbleWidth, MathF.Max(1f, _widgets.Count) * RewardForTooltipWidget.Height + 2f * Padding);
        }

        PlaceAndShow(position, showUp: true);
    }

    /// <summary>Shows the rewards just above an element of any canvas.</summary>
    public void ShowAt(IEnumerable<(string Id, double Amount)> rewards, SceneObject anchor)
    {
        if (PositionOf(anchor, showUp: true) is { } position)
        {
            Show(rewards, position);
        }
    }

    protected override void DisposeInternal()
    {
        base.DisposeInternal();
        // Both lists are needed here, as pooled rows are inactive but still exist under the
        // container.
        foreach (var row in _widgets.Concat(_pool))
        {
            row.Dispose();
            row.SceneObject.Destroy();
        }

        _widgets.Clear();
        _pool.Clear();
    }

    private RewardForTooltipWidget? Take()
    {
        if (Container == null)
        {
            return null;
        }

        RewardForTooltipWidget row;
        if (_pool.Count > 0)
        {
            row = _pool[0];
            _pool.RemoveAt(0);
        }
        else
        {
            row = RewardForTooltipWidget.Create(Container, BubbleWidth - 2f * Padding);
        }

        // A service the row already has is kept; the tooltip's own only fills the gap.
        row.TooltipUIService ??= _tooltipUIService;
        row.SceneObject.SetActive(true);
        // The layout follows sibling order, not list order. After showing A, B, C and then only A,
        // the pool holds B, C, A; without this move A would stay on top while holding the third
        // reward.
        row.SceneObject.Transform.SetAsLastSibling();
        return row;
    }
}
