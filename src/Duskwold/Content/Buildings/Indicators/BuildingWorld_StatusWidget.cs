using System.Numerics;
using Duskwold.Engine;
using Duskwold.Engine.Localization;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.Typography;
using Duskwold.Engine.UI;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.Jobs.Domain;
using Duskwold.Modules.Jobs.Views;
using Duskwold.UI.Screens.Buildings.Services;
using Duskwold.UI.Framework.Core.Kit;

namespace Duskwold.Content.Buildings.Indicators;

/// <summary>
/// The status pill: a round badge coloured by the state, the building's name, and under it its tier with what the
/// building needs or offers; while a build job runs, the rank it is building towards with a progress bar and the
/// time left, read every frame.
/// </summary>
public sealed class BuildingWorld_StatusWidget : SceneComponent
{
    public static readonly Vector2 Size = new(400f, 112f);

    /// <summary>The name's box: one line of its type, or two of the smallest.</summary>
    private const float OneLine = 40f, TwoLines = 62f;

    private BuildingScreenTexts _texts = null!;
    private Localization? _localization;
    private Image _badge = null!;
    private Text _glyph = null!;
    private Image _jobIcon = null!;
    private Text _nameLabel = null!;
    private Text _rankLabel = null!;
    private SceneObject _progress = null!;
    private IJobViewsPool? _jobViews;
    private IJobView? _jobView;
    private Text _remainingTimeLabel = null!;
    private Transform _jobAnchor = null!;
    private IBuildingController? _building;
    private (eBuildingWorldStatusType State, int Tier, bool Built) _shown = (eBuildingWorldStatusType.None, -1, false);
    private int _shownSeconds = -1;

    public eBuildingWorldStatusType State { get; private set; }

    public string NameText => _nameLabel.Value;

    public string RankText => _rankLabel.Value;

    public string RemainingTimeText => _remainingTimeLabel.Value;

    public static BuildingWorld_StatusWidget Create(SceneObject parent, Vector2 position, BuildingScreenTexts texts, Localization? localization, IJobViewsPool? jobViews)
    {
        var face = IndicatorKit.Pill(parent, "Status", position, Size, Color.White);
        UiKit.Slice(face, UiSprites.Panel, Color.White);
        var pill = face.SceneObject;
        var widget = pill.AddComponent<BuildingWorld_StatusWidget>();
        (widget._texts, widget._localization, widget._jobViews) = (texts, localization, jobViews);
        widget._badge = IndicatorKit.Pill(pill, "Badge", new Vector2(-Size.X / 2 + 52f, 0f), new Vector2(88f), UiPalette.Wood);
        UiKit.Slice(widget._badge, UiSprites.Round, UiPalette.Wood);
        widget._glyph = IndicatorKit.Label(widget._badge.SceneObject, "Glyph", Vector2.Zero, new Vector2(80f), 48f, Color.White, bold: true);
        widget._jobIcon = UiKit.Icon(widget._badge.SceneObject, "JobIcon", ScreenIconNames.BuildJob, Vector2.Zero, 68f);
        widget._nameLabel = IndicatorKit.Label(pill, "Name", new Vector2(50f, 26f), new Vector2(290f, OneLine), 30f, UiPalette.Ink, bold: true);
        widget._rankLabel = IndicatorKit.Label(pill, "Rank", new Vector2(50f, -14f), new Vector2(290f, 34f), 26f, UiPalette.WoodDark);
        widget._progress = UiKit.Placed(pill, "Progress", new Vector2(50f, -32f), new Vector2(290f, 32f));
        widget._jobAnchor = UiKit.Placed(widget._progress, "JobView", new Vector2(-45f, 0f), JobViewTemplates.ProgressSize).Transform;
        widget._remainingTimeLabel = IndicatorKit.Label(widget._progress, "RemainingTime", new Vector2(100f, 0f), new Vector2(90f, 32f), 26f, UiPalette.Ink, bold: true);
        return widget;
    }

    /// <summary>The build job's bar, a job view over the plot, while the state is Building.</summary>
    public IJobView? JobView => _jobView;

    public void SetData(IBuildingController? building)
    {
        _building = building;
        _shown = (eBuildingWorldStatusType.None, -1, false);
        if (building == null) ReleaseJobView();
    }

    /// <summary>Writes the pill for the state; its texts are made again only when the state, the tier or the build changed.</summary>
    public void ChooseState(eBuildingWorldStatusType state)
    {
        State = state;
        if (_building == null) return;
        var model = _building.Model;
        var shown = (state, model.CurrentTierIndex, model.IsBuilt);
        if (shown == _shown)
        {
            Tick();
            return;
        }
        _shown = shown;
        var look = Look(state);
        _badge.Color = look.Colour;
        _glyph.Value = look.Glyph ?? (model.CurrentTierIndex + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        // a building at work shows the build job's hammer and saw in its badge
        _jobIcon.SceneObject.SetActive(state == eBuildingWorldStatusType.Building);
        var rankOfTier = _texts.Format("UI_TIER_", model.CurrentTierIndex + 1);
        var building = state == eBuildingWorldStatusType.Building;
        // The tier is said once: beside the name while the second line tells a status or a job, else on that line. A
        // name too long to share its line says it alone: the tier goes before the status, and under a job it is left
        // to the job's line, which names the tier being built.
        var name = RichText.Escape(_texts.BuildingName(model.StaticModel));
        var tierBeside = model.IsBuilt && (building || look.Caption != null)
            && FitsOneLine(name + " <size=80%><color=#6B4421>" + RichText.Escape(rankOfTier) + "</color></size>");
        // a name that does not fit one line at the smallest type takes two
        var twoLines = !tierBeside && !FitsOneLine(name);
        _nameLabel.RectTransform.SizeDelta = new Vector2(_nameLabel.RectTransform.SizeDelta.X, twoLines ? TwoLines : OneLine);
        _progress.SetActive(building);
        if (building)
            _jobView ??= _jobViews?.Spawn(ProgressJobView.ProgressType);
        else
            ReleaseJobView();
        // under a job three lines share the pill: the name, the job's line and the bar, each clear of the next; a
        // name on two lines leaves room for the bar alone, whose badge and time still tell the job
        _nameLabel.RectTransform.AnchoredPosition = new Vector2(50f, twoLines ? 18f : building ? 33f : 26f);
        _rankLabel.RectTransform.AnchoredPosition = new Vector2(50f, twoLines ? -32f : building ? -1f : -14f);
        _rankLabel.SceneObject.SetActive(!(building && twoLines));
        if (building)
            _rankLabel.Value = model.IsBuilt ? _texts.Format("UI_UPGRADING_TO_RANK_", model.CurrentTierIndex + 2) : _texts.Ui("UI_BUILDING");
        else if (look.Caption is { } caption)
            _rankLabel.Value = model.IsBuilt && !tierBeside ? rankOfTier + " · " + _texts.Ui(caption) : _texts.Ui(caption);
        else
            _rankLabel.Value = rankOfTier;
        Tick();
    }

    /// <summary>Writes the name line, one line high, and answers whether it reads whole there at the smallest type.</summary>
    private bool FitsOneLine(string value)
    {
        _nameLabel.RectTransform.SizeDelta = new Vector2(_nameLabel.RectTransform.SizeDelta.X, OneLine);
        _nameLabel.Value = value;
        return !_nameLabel.Layout.IsTruncated;
    }

    /// <summary>The build job's progress and the seconds left, up to the next whole second, in at most two units.</summary>
    public void Tick()
    {
        if (State != eBuildingWorldStatusType.Building || _building == null) return;
        var levelUp = _building.LevelUpSubController;
        if (_jobView != null)
        {
            _jobView.Bind(_jobAnchor);
            _jobView.UpdateProgress(levelUp.Progress);
        }
        IndicatorKit.ShowCountdown(_remainingTimeLabel, ref _shownSeconds, levelUp.RemainingTime, _localization);
    }

    /// <summary>Gives the bar back, and hides it while the panel is hidden.</summary>
    public void ReleaseJobView()
    {
        _jobViews?.Despawn(_jobView);
        _jobView = null;
    }

    private static (Color Colour, string? Glyph, string? Caption) Look(eBuildingWorldStatusType state) => state switch
    {
        eBuildingWorldStatusType.Building => (UiPalette.KingdomBlue, "", null),
        eBuildingWorldStatusType.LevelAvailable or eBuildingWorldStatusType.LevelIndicatorOnly => (UiPalette.Confirm, "↑", "UI_WORLD_STATUS_LEVEL_AVAILABLE"),
        eBuildingWorldStatusType.RangeAvailable or eBuildingWorldStatusType.RangeIndicatorOnly => (UiPalette.KingdomGold, "⇑", "UI_WORLD_STATUS_RANGE_AVAILABLE"),
        eBuildingWorldStatusType.NotEnoughWorkers => (UiPalette.Danger, "!", "UI_WORLD_STATUS_NOT_ENOUGH_WORKERS"),
        eBuildingWorldStatusType.NotEnoughMaterials => (UiPalette.Danger, "!", "UI_WORLD_STATUS_NOT_ENOUGH_MATERIALS"),
        _ => (UiPalette.Wood, null, null),
    };
}
