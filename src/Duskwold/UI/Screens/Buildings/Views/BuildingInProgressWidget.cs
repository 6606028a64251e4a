using System.Numerics;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.UI.Screens.Buildings.Services;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Core.Widgets;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Framework.Game.Kit;
using TextAlignment = Duskwold.Engine.Typography.TextAlignment;

namespace Duskwold.UI.Screens.Buildings.Views;

/// <summary>One running build: name, tier from and to, progress, time left and the finish-now gems button.</summary>
public sealed class BuildingInProgressWidget : BaseWidget
{
    public const string AcceleratePrefix = "Accelerate_";
    public static readonly Vector2 Size = new(860f, 200f);

    public Text? _nameLabel;
    public Text? _currentRankLabel;
    private Text? _nextRankLabel;
    public Image? _progressFill;
    public Text? _timeLabel;
    public GemsButton? _button;

    public IBuildingInProgressWidgetEventsListener? Listener { get; set; }

    private IBuildingInProgressUIModel? _model;

    public IBuildingInProgressUIModel? Model => _model;

    public static BuildingInProgressWidget Build(SceneObject parent, string name, Vector2 position)
    {
        var root = PanelKit.Section(parent, name, position, Size);
        var row = root.AddComponent<BuildingInProgressWidget>();
        row._nameLabel = PanelKit.Text(root, "Name", "", new Vector2(-150f, 55f), new Vector2(520f, 56f), UiKit.BodySize, alignment: TextAlignment.Left);
        PanelKit.SetBold(row._nameLabel);
        row._currentRankLabel = PanelKit.Text(root, "CurrentRank", "", new Vector2(-330f, 0f), new Vector2(160f, 44f), UiKit.SmallSize, UiPalette.WoodDark, TextAlignment.Left);
        PanelKit.Text(root, "Arrow", ">", new Vector2(-235f, 0f), new Vector2(40f, 44f), UiKit.SmallSize, UiPalette.WoodDark);
        row._nextRankLabel = PanelKit.Text(root, "NextRank", "", new Vector2(-130f, 0f), new Vector2(160f, 44f), UiKit.SmallSize, UiPalette.ConfirmPressed, TextAlignment.Left);
        row._progressFill = GameKit.ProgressBar(root, "Progress", new Vector2(-150f, -55f), new Vector2(520f, 44f), 0f, UiPalette.Confirm);
        row._timeLabel = PanelKit.Text(row._progressFill.SceneObject.Parent!.Parent!, "Time", "", Vector2.Zero, new Vector2(500f, 40f), UiKit.SmallSize, Engine.Color.White);
        PanelKit.SetBold(row._timeLabel);
        row._button = PanelKit.Gems(root, "AccelerateButton", new Vector2(290f, 0f), new Vector2(220f, 120f));
        return row;
    }

    public void SetData(IBuildingInProgressUIModel model)
    {
        _model = model;
        if (_button != null)
        {
            _button.SceneObject.Name = AcceleratePrefix + model.Id;
        }

        PanelKit.Set(_nameLabel, model.Name);
        PanelKit.Set(_currentRankLabel, model.CurrentRankFormatted);
        PanelKit.Set(_nextRankLabel, model.NextRankFormatted);
        Tick(0f);
    }

    protected override void TickInternal(float deltaTime)
    {
        if (_model == null)
        {
            return;
        }

        if (_progressFill != null)
        {
            PanelKit.SetBar(_progressFill, _model.BuildProgress);
        }

        PanelKit.Set(_timeLabel, _model.RemainingTimeFormatted);
        _button?.SetCost(_model.AccelerateCost);
    }

    protected override void InitializeInternal()
    {
        _button?.Initialize();
    }

    protected override void DisposeInternal()
    {
        _button?.Dispose();
    }

    protected override void SubscribeToEventsInternal() => Subscriptions.Listen(_button?.onClick, OnPressed);

    private void OnPressed()
    {
        if (_model is { } model)
        {
            Listener?.OnAccelerateButtonPressed(model.Id);
        }
    }
}
