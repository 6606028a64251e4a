using System.Numerics;
using Duskwold.Engine.Motion;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.Typography;
using Duskwold.Engine.UI;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game.Kit;
using Duskwold.UI.Framework.Widgets.Utils;
using Duskwold.UI.Screens.Heroes.Domain;

namespace Duskwold.UI.Screens.Heroes.Views;

/// <summary>
/// An advisor's rungs in a row that scrolls sideways: one rung per level of the advisor, however many it has (rungs
/// are made when a longer ladder first comes and reused after, those past the ladder hidden), a few in view at once.
/// Asked to, it brings the level in force to the row's left edge (as far as the row scrolls) on the next frame, once
/// the rungs are laid out: at once, or eased over the given time.
/// </summary>
public sealed class AdvisorLadderWidget : SceneComponent
{
    public const float Gap = 14f;

    private readonly List<(Image Face, Text Label)> _rungs = [];
    private ScrollRect? _scroll;
    private SceneObject? _row;
    private string _prefix = "";
    private Vector2 _rungSize;
    private IReadOnlyList<AdvisorRungUIModel> _levels = [];
    private float? _pendingScroll;

    /// <summary>The rungs of the ladder shown, in level order.</summary>
    public IReadOnlyList<(Image Face, Text Label)> Rungs => _rungs.Take(_levels.Count).ToList();

    /// <summary>Where the row stands: 0 at its first rung, 1 scrolled to its end.</summary>
    public float ScrollPosition => _scroll?.HorizontalNormalizedPosition ?? 0f;

    private float Step => _rungSize.X + Gap;

    /// <summary>Makes the ladder on <paramref name="view"/>, whose width holds the rungs in view; rungs are named
    /// <paramref name="prefix"/> and their index.</summary>
    public static AdvisorLadderWidget Build(SceneObject view, string prefix, Vector2 rungSize)
    {
        var scroll = PanelKit.HorizontalList(view, "Rungs", out var row);
        var ladder = view.AddComponent<AdvisorLadderWidget>();
        ladder._scroll = scroll;
        ladder._row = row;
        ladder._prefix = prefix;
        ladder._rungSize = rungSize;
        return ladder;
    }

    /// <summary>The width that shows <paramref name="rungs"/> rungs of <paramref name="rungWidth"/> side by side.</summary>
    public static float ViewWidth(int rungs, float rungWidth) => rungs * rungWidth + (rungs - 1) * Gap;

    public void SetLevels(IReadOnlyList<AdvisorRungUIModel> levels)
    {
        _levels = levels;
        while (_rungs.Count < levels.Count)
        {
            _rungs.Add(Rung(_rungs.Count));
        }

        for (var i = 0; i < _rungs.Count; i++)
        {
            var (face, label) = _rungs[i];
            face.SceneObject.Parent!.SetActive(i < levels.Count);
            if (i < levels.Count)
            {
                label.Value = levels[i].Caption;
                face.Color = levels[i].Face;
            }
        }

        _row!.RectTransform.SizeDelta = new Vector2(levels.Count == 0 ? 0f : levels.Count * Step - Gap, 0f);
    }

    /// <summary>Brings the level in force to the row's left edge on the next frame; nothing is in force, nothing moves.</summary>
    public void ScrollToActive(float seconds) => _pendingScroll = seconds;

    protected override void Update()
    {
        if (_pendingScroll is not { } seconds)
        {
            return;
        }

        _pendingScroll = null;
        var index = -1;
        for (var i = 0; i < _levels.Count && index < 0; i++)
        {
            index = _levels[i].Active ? i : -1;
        }

        if (index < 0 || _scroll == null)
        {
            return;
        }

        _scroll.DOKill(SceneObject);
        _scroll.StopMovement();
        UIExtensions.ScrollToLeft(_scroll, _rungs[index].Face.SceneObject.Parent!.RectTransform, seconds, 0f);
    }

    private (Image Face, Text Label) Rung(int index)
    {
        var rung = UiKit.Placed(_row!, _prefix + index, new Vector2(index * Step + _rungSize.X / 2f, 0f), _rungSize);
        // the rungs line up from the row's left edge, however long the ladder grows
        rung.RectTransform.AnchorMin = rung.RectTransform.AnchorMax = new Vector2(0f, 0.5f);
        var face = UiKit.Backdrop(rung, "Face", UiSprites.Button, UiPalette.ParchmentDark);
        var label = UiKit.Label(UiKit.Inset(UiKit.Child(rung, "Text"), 12f, 4f, 12f, 4f), "", 24f, UiPalette.Ink);
        label.Alignment = TextAlignment.Center;
        return (face, label);
    }
}
