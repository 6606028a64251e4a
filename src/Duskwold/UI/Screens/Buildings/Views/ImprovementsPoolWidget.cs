using System.Numerics;
using Duskwold.Engine;
using Duskwold.Engine.Motion;
using Duskwold.Engine.Routines;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.UI.Screens.Buildings.Services;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Core.Widgets;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Framework.Widgets.Utils;
using Duskwold.UI.Framework.Game.Kit;

namespace Duskwold.UI.Screens.Buildings.Views;

/// <summary>
/// The strip of a building's improvements: first the building's own rank cell, then one cell per improvement
/// ("IMPROVEMENT_SELECT_" + its id; a barracks' units first, each with its army count and rank) with its level, an upgrade mark while it can level up and is not selected, a gold
/// face for a premium one and a blue one for a castle research. With more cells than it holds the strip scrolls sideways (and a selected cell glides to its middle). A
/// tap tells <see cref="Selected"/>; the owner marks the selection back with <see cref="OnImprovementSelected"/>.
/// </summary>
public sealed class ImprovementsPoolWidget : BaseWidget
{
    public const string CellPrefix = "IMPROVEMENT_SELECT_";
    public const string RankCellName = "IMPROVEMENT_SELECT_RANK";

    /// <summary>The rank cell's marks of its next step, one shown at a time.</summary>
    public const string LevelUpIconName = "LevelUpIcon";
    public const string TierUpIconName = "TierUpIcon";
    public const string MaxedIconName = "MaxedIcon";
    public const float CellSize = 104f;
    public const float CellStep = 116f;

    public SceneObject? Container { get; private set; }
    public SceneObject? Content { get; private set; }
    public ScrollRect? Scroll { get; private set; }
    private float _width;

    private readonly List<Cell> _cells = new();
    private Cell? _rankCell;
    private IReadOnlyList<IImprovementUIModel> _improvements = [];
    private IRankSelectUIModel? _rank;

    /// <summary>The selected improvement; null when the rank cell is selected or nothing was chosen yet.</summary>
    public IImprovementUIModel? SelectedImprovementModel { get; private set; }

    public Action<IImprovementUIModel?>? Selected { get; set; }

    public int CellCount => _improvements.Count;

    /// <summary>The cells' models, in the strip's order (the rank cell left out).</summary>
    public IReadOnlyList<IImprovementUIModel> Models => _improvements;

    public static ImprovementsPoolWidget Build(SceneObject parent, Vector2 position, float width)
    {
        var root = UiKit.Placed(parent, "Improvements", position, new Vector2(width, CellSize + 8f));
        var pool = root.AddComponent<ImprovementsPoolWidget>();
        pool._width = width;
        var view = UiKit.Stretch(UiKit.Child(root, "View"));
        view.AddComponent<Image>().Color = Color.Clear;
        view.AddComponent<RectMask>();
        var content = UiKit.Child(view, "Row");
        content.RectTransform.AnchorMin = Vector2.Zero;
        content.RectTransform.AnchorMax = new Vector2(0f, 1f);
        content.RectTransform.Pivot = new Vector2(0f, 0.5f);
        content.RectTransform.SizeDelta = new Vector2(width, 0f);
        pool.Content = content;
        pool.Scroll = view.AddComponent<ScrollRect>();
        pool.Scroll.Content = content.RectTransform;
        pool.Scroll.Viewport = view.RectTransform;
        pool.Scroll.Vertical = false;
        pool.Container = UiKit.Placed(content, "Cells", new Vector2(-width / 2f + CellSize / 2f + 4f, 0f), Vector2.Zero);
        return pool;
    }

    public void SetData(IReadOnlyList<IImprovementUIModel> improvements, IRankSelectUIModel? rank)
    {
        _improvements = improvements;
        _rank = rank;
        _rankCell ??= Cell.Build(Container!, RankCellName, 0, () => Selected?.Invoke(null));
        while (_cells.Count < improvements.Count)
        {
            var index = _cells.Count;
            _cells.Add(Cell.Build(Container!, CellPrefix + index, index + 1, () => Selected?.Invoke(index < _improvements.Count ? _improvements[index] : null)));
        }

        for (var i = 0; i < _cells.Count; i++)
        {
            _cells[i].Root.SetActive(i < improvements.Count);
            if (i < improvements.Count)
            {
                _cells[i].Root.Name = CellPrefix + improvements[i].ImprovementId;
            }
        }

        // the selection stays stored, as the new list's model of its id when it has one; a list without it marks no cell
        if (SelectedImprovementModel is { } selected)
        {
            SelectedImprovementModel = improvements.FirstOrDefault(m => m.ImprovementId == selected.ImprovementId) ?? selected;
        }

        Refresh();
    }

    /// <summary>The rank cell re-reads its model (a level or a tier changes its text and its mark); the cells after it
    /// move over by what its text widens it.</summary>
    private void RefreshRank()
    {
        var wider = _rankCell?.SetRank(_rank) ?? 0f;
        for (var i = 0; i < _cells.Count && i < _improvements.Count; i++)
        {
            _cells[i].Root.RectTransform.AnchoredPosition = new Vector2(wider + (i + 1) * CellStep, 0f);
        }

        Layout(wider);
    }

    /// <summary>Scrolls: more cells than the strip's width holds (eight at the building menu's).</summary>
    public bool IsScrollable => Scroll?.Enabled == true;

    /// <summary>The row is as long as its cells; longer than the strip it scrolls, else it stands still at its start.</summary>
    private void Layout(float wider)
    {
        var length = MathF.Max(_width, wider + (_improvements.Count + 1) * CellStep + 8f);
        Content!.RectTransform.SizeDelta = new Vector2(length, 0f);
        Container!.RectTransform.AnchoredPosition = new Vector2(-length / 2f + CellSize / 2f + 4f, 0f);
        var scrolls = length > _width;
        Scroll!.Enabled = scrolls;
        if (!scrolls)
        {
            Content.RectTransform.AnchoredPosition = Vector2.Zero;
        }
    }

    /// <summary>How long the strip takes to bring a selected cell to its middle.</summary>
    public const float ScrollSeconds = 0.1f;

    private bool _scrollToWidgetPending;
    private Routine? _scrollRoutine;
    private Sequence? _scrollTween;

    /// <summary>
    /// Centres the cell in the strip over <see cref="ScrollSeconds"/>, a frame from now so that the row is laid out;
    /// while the strip is hidden it is left for <see cref="OnEnable"/>.
    /// </summary>
    private void ScrollToWidget(SceneObject cell)
    {
        if (!SceneObject.ActiveInHierarchy)
        {
            _scrollToWidgetPending = true;
            return;
        }

        _scrollToWidgetPending = false;
        StopRoutine(_scrollRoutine);
        _scrollRoutine = StartRoutine(ScrollNextFrame(cell));
    }

    private System.Collections.IEnumerator ScrollNextFrame(SceneObject cell)
    {
        yield return null;
        if (Scroll != null && SceneObject.IsValid(cell))
        {
            _scrollTween?.Kill();
            _scrollTween = UIExtensions.ScrollToCenterBothAxes(Scroll, cell.RectTransform, ScrollSeconds, Vector2.Zero);
        }
    }

    /// <summary>Shown again: a selection made while hidden is scrolled to; otherwise the strip starts at its start.</summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        if (_scrollToWidgetPending && IsScrollable && SelectedImprovementModel is { } selected)
        {
            _scrollToWidgetPending = false;
            if (CellOf(selected.ImprovementId) is { } cell)
            {
                ScrollToWidget(cell.Root);
            }

            return;
        }

        _scrollToWidgetPending = false;
        _scrollTween?.Kill();
        if (Content != null)
        {
            Content.RectTransform.AnchoredPosition = Vector2.Zero;
        }
    }

    private Cell? CellOf(string improvementId) =>
        _cells.FirstOrDefault(c => c.Root.ActiveSelf && c.Root.Name == CellPrefix + improvementId);

    public void OnImprovementSelected(IImprovementUIModel? model)
    {
        SelectedImprovementModel = model;
        Refresh();
        var cell = model == null ? _rankCell : CellOf(model.ImprovementId);
        if (cell != null)
        {
            ScrollToWidget(cell.Root);
        }
    }

    /// <summary>Acts as a tap on the cell of that improvement (a guide or a link choosing for the player); an id with no cell does nothing.</summary>
    public void SelectImprovementProgramatically(string improvementId)
    {
        if (_improvements.FirstOrDefault(m => m.ImprovementId == improvementId) is { } model)
        {
            Selected?.Invoke(model);
        }
    }

    public void Refresh()
    {
        RefreshRank();
        _rankCell?.Mark(SelectedImprovementModel == null, showIndicator: false, eCellFace.Plain);
        for (var i = 0; i < _improvements.Count && i < _cells.Count; i++)
        {
            var model = _improvements[i];
            var selected = SelectedImprovementModel?.ImprovementId == model.ImprovementId;
            _cells[i].SetImprovement(model);
            _cells[i].Mark(selected, showIndicator: !selected && model.CanLevelUp && model.ImprovementType == eSelectBuildingImprovementType.IMPROVEMENT, FaceOf(model));
        }
    }

    /// <summary>A cell's face while not selected: the premium gold outranks the research blue.</summary>
    private enum eCellFace
    {
        Plain,
        Premium,
        Research,
    }

    private static eCellFace FaceOf(IImprovementUIModel model) =>
        model.IsPremium ? eCellFace.Premium : model.IsResearch ? eCellFace.Research : eCellFace.Plain;

    /// <summary>One cell's objects.</summary>
    private sealed class Cell
    {
        private Image _face = null!;
        private const float LabelMargin = 16f;
        private const float LabelHeight = 28f;
        private const float LabelMinSize = 16f;

        private Image _icon = null!;
        private Text _label = null!;
        private Text _rank = null!;
        private Image _indicator = null!;

        public SceneObject Root { get; private init; } = null!;

        public static Cell Build(SceneObject parent, string name, int index, Action tapped)
        {
            var root = UiKit.Placed(parent, name, new Vector2(index * CellStep, 0f), new Vector2(CellSize));
            var face = UiKit.Backdrop(root, "Face", UiSprites.Panel, UiPalette.ParchmentLight);
            // the picture and the line under it both stay inside the cell's frame
            var icon = UiKit.Icon(root, "Icon", ScreenIconNames.Improvement, new Vector2(0f, 15f), 56f);
            var label = PanelKit.Text(root, "Level", "", new Vector2(0f, -27f), new Vector2(CellSize - LabelMargin, LabelHeight), UiKit.SmallSize - 4f);
            PanelKit.SetBold(label);
            // an item's amount held ("19.7 k") takes a smaller size rather than lose its end
            label.ShrinkToFit = true;
            label.FontSizeMin = LabelMinSize;
            // a unit's rank, on a blue badge in the top left corner
            var badge = UiKit.Placed(root, "RankBadge", new Vector2(-34f, 34f), new Vector2(44f, 34f));
            UiKit.Backdrop(badge, "Face", UiSprites.Button, UiPalette.KingdomBlue);
            var rank = PanelKit.Text(badge, "Rank", "", Vector2.Zero, new Vector2(40f, 30f), UiKit.SmallSize - 4f, Color.White);
            PanelKit.SetBold(rank);
            var indicator = UiKit.Icon(root, "Indicator", "icon_arrow_up", new Vector2(36f, 36f), 36f);
            indicator.Color = UiPalette.Confirm;
            root.AddComponent<Image>().Color = Color.Clear;
            var button = root.AddComponent<DuskwoldButtonBase>();
            button.ScaleContent = icon.SceneObject.Transform;
            button.Initialize();
            button.onClick.AddListener(tapped);
            return new Cell { Root = root, _face = face, _icon = icon, _label = label, _rank = rank, _indicator = indicator };
        }

        /// <summary>
        /// Shows the rank and the mark of its next step (an arrow while levels are left in the tier, the builder's
        /// tools at a tier step, a medal once maxed), widening the cell to the right to hold the text in full (a room
        /// not built yet says so in more letters than a level); returns how much wider than a cell it is.
        /// </summary>
        public float SetRank(IRankSelectUIModel? model)
        {
            _icon.SceneObject.SetActive(false);
            var icons = _rankIcons ??= RankIcons(Root);
            var state = model?.State;
            icons.LevelUp.SceneObject.SetActive(state == eRankSelectState.LEVEL_UP);
            icons.TierUp.SceneObject.SetActive(state == eRankSelectState.TIER_UP);
            icons.Maxed.SceneObject.SetActive(state == eRankSelectState.MAXED);
            _label.Value = model?.RankFormatted ?? "";
            _rank.SceneObject.Parent!.SetActive(false);
            var width = MathF.Max(CellSize, MathF.Ceiling(_label.PreferredWidth) + 2f * LabelMargin);
            Root.RectTransform.SizeDelta = new Vector2(width, CellSize);
            Root.RectTransform.AnchoredPosition = new Vector2((width - CellSize) / 2f, 0f);
            _label.RectTransform.SizeDelta = new Vector2(width - LabelMargin, LabelHeight);
            return width - CellSize;
        }

        private (Image LevelUp, Image TierUp, Image Maxed)? _rankIcons;

        private static (Image LevelUp, Image TierUp, Image Maxed) RankIcons(SceneObject root)
        {
            var levelUp = UiKit.Icon(root, LevelUpIconName, ScreenIconNames.ArrowUp, new Vector2(0f, 15f), 56f);
            levelUp.Color = UiPalette.Confirm;
            var tierUp = UiKit.Icon(root, TierUpIconName, ScreenIconNames.BuildJob, new Vector2(0f, 15f), 56f);
            var maxed = UiKit.Icon(root, MaxedIconName, "icon_medal_gold", new Vector2(0f, 15f), 56f);
            return (levelUp, tierUp, maxed);
        }

        public void SetImprovement(IImprovementUIModel model)
        {
            PanelKit.SetIcon(_icon, model.Icon);
            // greyed only before its first level: one holding levels while its next waits looks unlocked, with its level
            var state = model.SelectState;
            _icon.Desaturation = state == eSelectImprovementWidgetState.Locked ? 1f : 0f;
            _label.Value = state switch
            {
                eSelectImprovementWidgetState.Maxed => "MAX",
                eSelectImprovementWidgetState.Locked => "",
                _ => model.LevelFormatted,
            };
            _rank.Value = model is UnitImprovementUIModel unit ? NumberUtils.ToRoman(unit.Rank) : "";
            _rank.SceneObject.Parent!.SetActive(_rank.Value.Length > 0);
        }

        /// <summary>Selected: a gold face; else a premium improvement's is the premium gold, lightened towards the
        /// parchment, and a research's the light kingdom blue, so that the picture and the level stand out on them.</summary>
        public void Mark(bool selected, bool showIndicator, eCellFace face)
        {
            _face.Color = selected ? UiPalette.KingdomGold : face switch
            {
                eCellFace.Premium => Color.Lerp(UiPalette.Premium, UiPalette.ParchmentLight, 0.45f),
                eCellFace.Research => UiPalette.KingdomBlueLight,
                _ => UiPalette.ParchmentLight,
            };
            _indicator.SceneObject.SetActive(showIndicator);
        }
    }
}
