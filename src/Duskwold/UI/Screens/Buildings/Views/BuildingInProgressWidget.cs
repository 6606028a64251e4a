/*
 * Shows one running build as a row whose static factory creates the labels, bar and gems button in
 * code. The owner sets the listener and binds a model; binding writes the name and ranks once,
 * while progress, time left and price are read from the model again on each tick. A press on the
 * gems button passes the bound model's id to the listener, which does the actual finishing.
 */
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
    public const float Height = 200f;
    public static readonly Vector2 Size = new(860f, Height);

    public Text? NameLabel { get; private set; }
    public Text? CurrentRankLabel { get; private set; }
    private Text? _nextRankLabel;
    public Image? ProgressFill { get; private set; }
    public Text? TimeLabel { get; private set; }
    public GemsButton? Button { get; private set; }

    public IBuildingInProgressWidgetEventsListener? Listener { get; set; }

    /// <summary>
    /// Null until the first binding; ticks and presses do nothing until then.
    /// </summary>
    private IBuildingInProgressUIModel? _model;

    public IBuildingInProgressUIModel? Model => _model;

    public static BuildingInProgressWidget Build(SceneObject parent, string name, Vector2 position)
    {
        var root = PanelKit.Section(parent, name, position, Size);
        var row = root.AddComponent<BuildingInProgressWidget>();
        row.NameLabel = PanelKit.Text(root, "Name", "", new Vector2(-150f, 55f), new Vector2(520f, 56f), UiKit.BodySize, alignment: TextAlignment.Left);
        PanelKit.SetBold(row.NameLabel);
        row.CurrentRankLabel = PanelKit.Text(root, "CurrentRank", "", new Vector2(-330f, 0f), new Vector2(160f, 44f), UiKit.SmallSize, UiPalette.WoodDark, TextAlignment.Left);
        PanelKit.Text(root, "Arrow", ">", new Vector2(-235f, 0f), new Vector2(40f, 44f), UiKit.SmallSize, UiPalette.WoodDark);
        row._nextRankLabel = PanelKit.Text(root, "NextRank", "", new Vector2(-130f, 0f), new Vector2(160f, 44f), UiKit.SmallSize, UiPalette.ConfirmPressed, TextAlignment.Left);
        row.ProgressFill = GameKit.ProgressBar(root, "Progress", new Vector2(-150f, -55f), new Vector2(520f, 44f), 0f, UiPalette.Confirm);
        // The label hangs two levels above the fill, so the progress bar must nest its fill at
        // least that deep, or this line throws.
        row.TimeLabel = PanelKit.Text(row.ProgressFill.SceneObject.Parent!.Parent!, "Time", "", Vector2.Zero, new Vector2(500f, 40f), UiKit.SmallSize, Engine.Color.White);
        PanelKit.SetBold(row.TimeLabel);
        row.Button = PanelKit.Gems(root, "AccelerateButton", new Vector2(290f, 0f), new Vector2(220f, 120f));
        return row;
    }

    public void SetData(IBuildingInProgressUIModel model)
    {
        _model = model;
        if (Button != null)
        {
            // The button's object name carries the build's id, so a model with id "mill" gives
            // "Accelerate_mill"; binding the row to another build renames it.
            Button.SceneObject.Name = AcceleratePrefix + model.Id;
        }

        PanelKit.Set(NameLabel, model.Name);
        PanelKit.Set(CurrentRankLabel, model.CurrentRankFormatted);
        PanelKit.Set(_nextRankLabel, model.NextRankFormatted);
        // A tick of zero seconds fills the bar, time and price at once instead of a frame later;
        // it needs the model stored above.
        Tick(0f);
    }

    /// <summary>
    /// The elapsed time is not used: every figure comes fresh from the model, so skipped ticks
    /// cause no drift.
    /// </summary>
    protected override void TickInternal(float deltaTime)
    {
        if (_model == null)
        {
            return;
        }

        if (ProgressFill != null)
        {
            PanelKit.SetBar(ProgressFill, _model.BuildProgress);
        }

        PanelKit.Set(TimeLabel, _model.RemainingTimeFormatted);
        Button?.SetCost(_model.AccelerateCost);
    }

    protected override void InitializeInternal()
    {
        Button?.Initialize();
    }

    protected override void DisposeInternal()
    {
        Button?.Dispose();
    }

    protected override void SubscribeToEventsInternal() => Subscriptions.Listen(Button?.onClick, OnPressed);

    /// <summary>
    /// The id is read at the moment of the press, so a row bound to another build needs no new
    /// subscription. Without a listener the press is dropped.
    /// </summary>
    private void OnPressed()
    {
        if (_model is { } model)
        {
            Listener?.OnAccelerateButtonPressed(model.Id);
        }
    }
}
