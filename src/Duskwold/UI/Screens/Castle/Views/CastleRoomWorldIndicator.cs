using System.Numerics;
using Duskwold.Engine;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.UI.Screens.Castle.Services;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Ports;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Framework.Game.Kit;
using TextAlignment = Duskwold.Engine.Typography.TextAlignment;

namespace Duskwold.UI.Screens.Castle.Views;

/// <summary>One look of a room's indicator: its colour, the room's picture, name and tier, and the mark of its state.</summary>
public sealed class CastleRoomWorldIndicatorContent : SceneComponent
{
    public eCastleRoomWorldIndicatorState State { get; set; }
    public Image? Image { get; set; }
    public Text? TitleLabel { get; set; }
    public Text? RangeLabel { get; set; }

    public void SetData(string icon, string title, string range)
    {
        if (Image != null)
        {
            PanelKit.SetIcon(Image, icon);
        }
        CastleRoomLevelUpWidgetBaseState.Set(TitleLabel, title);
        CastleRoomLevelUpWidgetBaseState.Set(RangeLabel, range);
    }
}

/// <summary>
/// The indicator floating over a castle room: the room's picture, name and tier in one of six looks (not built, ready
/// to build, built, a tier step under way with its bar and time left, a tier to take, a research to buy); a tap
/// opens the room's panel. Its look is worked out only when it is bound, refreshed (a currency changed, the last menu
/// closed) or the room's tier or job changed; between those only the bar and the time move, so a still castle costs
/// nothing per frame. The UI hides it while a menu covers the castle (<see cref="IWorldIndicator"/>).
/// </summary>
public sealed class CastleRoomWorldIndicator : SceneComponent, IWorldIndicator
{
    public const float Width = 520f;
    public const float Height = 130f;

    private readonly List<CastleRoomWorldIndicatorContent> _contents = [];
    private ICastleUIModelsService _models = null!;
    private CastleTexts? _texts;
    private SceneObject _progress = null!;
    private Image _progressFill = null!;
    private Text _timeLabel = null!;
    private string _roomId = "";
    private int _shownLevel;
    private bool _shownBuilding;
    private int _shownSeconds = -1;

    public ICastleRoomWorldIndicatorUIModel? Model { get; private set; }

    public eCastleRoomWorldIndicatorState State { get; private set; }

    public eWorldIndicatorType IndicatorType => eWorldIndicatorType.CastleRoom;

    public DuskwoldButtonBase Button { get; private set; } = null!;

    public static CastleRoomWorldIndicator Build(SceneObject parent, string name, ICastleUIModelsService models, CastleTexts? texts)
    {
        var root = UiKit.Placed(parent, name, Vector2.Zero, new Vector2(Width, Height));
        var indicator = root.AddComponent<CastleRoomWorldIndicator>();
        (indicator._models, indicator._texts) = (models, texts);
        Look(indicator, eCastleRoomWorldIndicatorState.NOT_BUILT, UiPalette.StoneDark, Color.White, null);
        Look(indicator, eCastleRoomWorldIndicatorState.READY_TO_BUILD, UiPalette.Confirm, Color.White, "icon_arrow_up");
        Look(indicator, eCastleRoomWorldIndicatorState.BUILT, UiPalette.ParchmentLight, UiPalette.Ink, null);
        Look(indicator, eCastleRoomWorldIndicatorState.BUILDING, UiPalette.KingdomGold, UiPalette.Ink, "icon_build_job");
        Look(indicator, eCastleRoomWorldIndicatorState.RANGE_AVAILABLE, UiPalette.Confirm, Color.White, "icon_arrow_up");
        Look(indicator, eCastleRoomWorldIndicatorState.UPGRADE_AVAILABLE, UiPalette.KingdomBlue, Color.White, ScreenIconNames.Improvement);
        // the running step's bar takes the tier line's place, its time left written in it
        indicator._progressFill = GameKit.ProgressBar(root, "BuildProgress", new Vector2(40f, -30f), new Vector2(320f, 40f), 0f, UiPalette.Confirm);
        indicator._progress = indicator._progressFill.SceneObject.Parent!.Parent!;
        indicator._timeLabel = PanelKit.Text(indicator._progress, "TimeLeft", "", Vector2.Zero, new Vector2(316f, 36f), UiKit.SmallSize - 4f, Color.White);
        indicator._progress.SetActive(false);
        root.AddComponent<Image>().Color = Color.Clear;
        indicator.Button = root.AddComponent<DuskwoldButtonBase>();
        indicator.Button.Initialize();
        return indicator;
    }

    /// <summary>A look: the plate in its colour, the room's picture on the left, name over tier, and its state's mark in the corner.</summary>
    private static void Look(CastleRoomWorldIndicator indicator, eCastleRoomWorldIndicatorState state, Color plate, Color ink, string? mark)
    {
        var root = UiKit.Stretch(UiKit.Child(indicator.SceneObject, state.ToString()));
        var content = root.AddComponent<CastleRoomWorldIndicatorContent>();
        content.State = state;
        UiKit.Backdrop(root, "Plate", UiSprites.Button, plate);
        content.Image = UiKit.Icon(root, "Icon", "icon_castle", new Vector2(-Width / 2f + 62f, 0f), 92f);
        content.TitleLabel = PanelKit.Text(root, "Title", "", new Vector2(40f, 24f), new Vector2(340f, 50f), UiKit.BodySize, ink, TextAlignment.Left);
        PanelKit.SetBold(content.TitleLabel);
        content.RangeLabel = PanelKit.Text(root, "Range", "", new Vector2(40f, -30f), new Vector2(340f, 40f), UiKit.SmallSize, ink, TextAlignment.Left);
        if (mark != null)
        {
            UiKit.Icon(root, "Mark", mark, new Vector2(Width / 2f - 36f, 0f), 52f);
        }
        root.SetActive(false);
        indicator._contents.Add(content);
    }

    public void Enable() => SceneObject.SetActive(true);

    public void Disable() => SceneObject.SetActive(false);

    /// <summary>Binds the indicator to its room and shows the room's present look.</summary>
    public void BindToCastleRoom(string roomId)
    {
        _roomId = roomId;
        Refresh();
    }

    public void Refresh()
    {
        if (_roomId.Length > 0 && _models.GetCastleRoomWorldIndicatorUIModel(_roomId) is { } model)
        {
            SetData(model);
        }
    }

    public void SetData(ICastleRoomWorldIndicatorUIModel model)
    {
        Model = model;
        State = model.State;
        (_shownLevel, _shownBuilding) = (model.Level, model.IsBuilding);
        var range = _texts == null ? ""
            : model.Level > 0 ? _texts.UiFormat("UI_TIER_", model.Level)
            : _texts.UiFormat("UI_NOT_BUILT");
        foreach (var content in _contents)
        {
            var shown = content.State == State;
            content.SceneObject.SetActive(shown);
            if (shown)
            {
                content.SetData(model.Icon, model.Title, State == eCastleRoomWorldIndicatorState.BUILDING ? "" : range);
            }
        }
        _progress.SetActive(State == eCastleRoomWorldIndicatorState.BUILDING);
        if (State == eCastleRoomWorldIndicatorState.BUILDING)
        {
            UpdateBuildProgress();
        }
    }

    /// <summary>Moves the bar while a step runs; the room's tier or job changing under it brings its look up to date.</summary>
    public void Tick()
    {
        if (Model is not { } model)
        {
            return;
        }
        if (model.Level != _shownLevel || model.IsBuilding != _shownBuilding)
        {
            Refresh();
            return;
        }
        if (_shownBuilding)
        {
            UpdateBuildProgress();
        }
    }

    private void UpdateBuildProgress()
    {
        PanelKit.SetBar(_progressFill, Model!.BuildProgress);
        var seconds = (int)MathF.Ceiling(Model.BuildRemainingTime);
        if (seconds != _shownSeconds)
        {
            // written only when the whole second changes, so the bar's frames make no text
            _shownSeconds = seconds;
            _timeLabel.Value = _texts?.Countdown(seconds) ?? "";
        }
    }
}
