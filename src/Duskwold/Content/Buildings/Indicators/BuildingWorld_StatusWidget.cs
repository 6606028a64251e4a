using System.Numerics;
using Duskwold.Engine;
using Duskwold.Engine.Localization;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.Typography;
using Duskwold.Engine.UI;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.UI.Screens.Buildings.Services;
using Velmora.Core.Game.UI.Kit;

namespace Duskwold.Content.Buildings.Indicators;

/// <summary>
/// The status pill: a round badge coloured by the state, the building's name, and under it its tier with what the
/// building needs or offers; while a build job runs, the rank it is building towards with a progress bar and the
/// time left, read every frame.
/// </summary>
public sealed class BuildingWorld_StatusWidget : SceneComponent
{
    public static readonly Vector2 Size = new(400f, 112f);

    private BuildingScreenTexts _texts = null!;
    private Localization? _localization;
    private Image _badge = null!;
    private Text _glyph = null!;
    private Text _nameLabel = null!;
    private Text _rankLabel = null!;
    private SceneObject _progress = null!;
    private Image _fill = null!;
    private Text _remainingTimeLabel = null!;
    private IBuildingController? _building;

    public eBuildingWorldStatusType State { get; private set; }

    public string RankText => _rankLabel.Value;

    public string RemainingTimeText => _remainingTimeLabel.Value;

    public static BuildingWorld_StatusWidget Create(SceneObject parent, Vector2 position, BuildingScreenTexts texts, Localization? localization)
    {
        var face = IndicatorKit.Pill(parent, "Status", position, Size, Color.White);
        UiKit.Slice(face, UiSprites.Panel, Color.White);
        var pill = face.SceneObject;
        var widget = pill.AddComponent<BuildingWorld_StatusWidget>();
        (widget._texts, widget._localization) = (texts, localization);
        widget._badge = IndicatorKit.Pill(pill, "Badge", new Vector2(-Size.X / 2 + 52f, 0f), new Vector2(88f), UiPalette.Wood);
        UiKit.Slice(widget._badge, UiSprites.Round, UiPalette.Wood);
        widget._glyph = IndicatorKit.Label(widget._badge.SceneObject, "Glyph", Vector2.Zero, new Vector2(80f), 48f, Color.White, bold: true);
        widget._nameLabel = IndicatorKit.Label(pill, "Name", new Vector2(50f, 26f), new Vector2(290f, 40f), 30f, UiPalette.Ink, bold: true);
        widget._rankLabel = IndicatorKit.Label(pill, "Rank", new Vector2(50f, -14f), new Vector2(290f, 34f), 26f, UiPalette.WoodDark);
        widget._progress = UiKit.Placed(pill, "Progress", new Vector2(50f, -34f), new Vector2(280f, 30f));
        widget._fill = IndicatorKit.Bar(widget._progress, "Bar", Vector2.Zero, new Vector2(280f, 30f), UiPalette.Confirm);
        widget._remainingTimeLabel = IndicatorKit.Label(widget._progress, "RemainingTime", Vector2.Zero, new Vector2(280f, 30f), 24f, Color.White, bold: true);
        return widget;
    }

    public void SetData(IBuildingController? building) => _building = building;

    public void ChooseState(eBuildingWorldStatusType state)
    {
        State = state;
        if (_building == null) return;
        var model = _building.Model;
        var look = Look(state);
        _badge.Color = look.Colour;
        _glyph.Value = look.Glyph ?? (model.CurrentTierIndex + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        var rankOfTier = _texts.Format("UI_TIER_", model.CurrentTierIndex + 1);
        _nameLabel.Value = RichText.Escape(_texts.BuildingName(model.StaticModel)) + (model.IsBuilt ? " <size=80%><color=#6B4421>" + RichText.Escape(rankOfTier) + "</color></size>" : "");
        var building = state == eBuildingWorldStatusType.Building;
        _progress.SetActive(building);
        _rankLabel.RectTransform.AnchoredPosition = new Vector2(50f, building ? 4f : -14f);
        if (building)
            _rankLabel.Value = model.IsBuilt ? _texts.Format("UI_UPGRADING_TO_RANK_", model.CurrentTierIndex + 2) : _texts.Ui("UI_BUILDING");
        else
            _rankLabel.Value = look.Caption is { } caption ? _texts.Ui(caption) : rankOfTier;
        Tick();
    }

    /// <summary>The build job's progress and the seconds left, up to the next whole second, in at most two units.</summary>
    public void Tick()
    {
        if (State != eBuildingWorldStatusType.Building || _building == null) return;
        var levelUp = _building.LevelUpSubController;
        IndicatorKit.SetFill(_fill, levelUp.Progress);
        var time = IndicatorKit.Countdown(levelUp.RemainingTime, _localization);
        if (_remainingTimeLabel.Value != time) _remainingTimeLabel.Value = time;
    }

    private static (Color Colour, string? Glyph, string? Caption) Look(eBuildingWorldStatusType state) => state switch
    {
        eBuildingWorldStatusType.Building => (UiPalette.KingdomBlue, "…", null),
        eBuildingWorldStatusType.LevelAvailable or eBuildingWorldStatusType.LevelIndicatorOnly => (UiPalette.Confirm, "↑", "UI_WORLD_STATUS_LEVEL_AVAILABLE"),
        eBuildingWorldStatusType.RangeAvailable or eBuildingWorldStatusType.RangeIndicatorOnly => (UiPalette.KingdomGold, "⇑", "UI_WORLD_STATUS_RANGE_AVAILABLE"),
        eBuildingWorldStatusType.NotEnoughWorkers => (UiPalette.Danger, "!", "UI_WORLD_STATUS_NOT_ENOUGH_WORKERS"),
        eBuildingWorldStatusType.NotEnoughMaterials => (UiPalette.Danger, "!", "UI_WORLD_STATUS_NOT_ENOUGH_MATERIALS"),
        _ => (UiPalette.Wood, null, null),
    };
}
