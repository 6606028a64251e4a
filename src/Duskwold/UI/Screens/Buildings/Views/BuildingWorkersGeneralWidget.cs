/*
 * Turns one building's workers model into a row of the overview, and presses on that row into
 * calls on its listeners. Build creates the parts with blank texts; SetData then stores the model
 * and sets the picture, and Refresh fills in the rest, reading the stored model again each time it
 * is called. Presses on the picture go to DetailsListener, presses on the go button to the
 * navigation service, and the free and assign buttons are wired to Listener. Until SetData has
 * run, Refresh, the picture and the go button do nothing.
 */
using System.Numerics;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.UI.Screens.Buildings.Services;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Core.Widgets;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Framework.Game.Kit;
using Duskwold.UI.Framework.Game.Ports;
using TextAlignment = Duskwold.Engine.Typography.TextAlignment;

namespace Duskwold.UI.Screens.Buildings.Views;

/// <summary>One building's row of the workers overview: its picture (which opens the building's own workers menu)
/// with a go button on its corner (which takes the player to the building itself, its menu open over it) and name, its workers, whether it works, and free and assign buttons (repeating while held). A building short
/// of its crew shows a figure per worker it needs, lit for those it has; a staffed one shows the bonus of its extra
/// workers and what it yields.</summary>
public sealed class BuildingWorkersGeneralWidget : BaseWidget
{
    public const string DetailsPrefix = "WorkersDetails_";
    public const string GoToPrefix = "WorkersGoTo_";
    public const string ActiveText = "UI_ACTIVE";
    public const string InactiveText = "UI_INACTIVE";
    public const string ActiveName = "Active";
    public const string InactiveName = "Inactive";
    /// <summary>
    /// Also the height Build gives the production line, which sizes its icon from it, so a change
    /// here alters both the staffed and the short-of-crew look of the row.
    /// </summary>
    public const float FigureSize = 36f;
    public const float RowHeight = 130f;
    /// <summary>
    /// The positions in Build are fixed numbers fitted to this size, not computed from it, so a new
    /// size means placing the parts again.
    /// </summary>
    public static readonly Vector2 Size = new(880f, RowHeight);

    public Image? Icon { get; private set; }
    public Text? NameLabel { get; private set; }
    public Text? AssignedLabel { get; private set; }
    private Text? _stateLabel;
    private WorkerButtons? _buttons;
    private DuskwoldButtonBase? _detailsButton;
    private DuskwoldButtonBase? _goToButton;
    private SceneObject? _activeContent;
    private SceneObject? _inactiveContent;
    private Text? _bonusLabel;
    private BuildingWorkersProductionWidget? _production;
    /// <summary>
    /// RefreshFigures adds to this list but never removes from it; figures beyond the current need
    /// are switched off and reused when the need grows.
    /// </summary>
    private readonly List<Image> _figures = new();

    private IBuildingWorkersUIModel? _model;

    public IBuildingWorkersWidgetEventsListener? Listener { get; set; }

    /// <summary>Opens the building's own workers menu (its picture is the button).</summary>
    public Action<string>? DetailsListener { get; set; }

    /// <summary>
    /// Without a navigation service a press on the go button does nothing.
    /// </summary>
    [Inject(Optional = true)] private INavigationUIService? _navigation = null;
    /// <summary>
    /// Refresh uses this without a null check, so it must be injected before the first SetData.
    /// </summary>
    [Inject] private BuildingScreenTexts _texts = null!;

    public IBuildingWorkersUIModel? Model => _model;

    public Text? BonusLabel => _bonusLabel;

    public BuildingWorkersProductionWidget? Production => _production;

    /// <summary>The figures of the workers the building needs, shown while it is short of them.</summary>
    public IReadOnlyList<Image> Figures => _figures.Where(f => f.SceneObject.ActiveSelf).ToList();

    public static BuildingWorkersGeneralWidget Build(SceneObject parent, string name, Vector2 position)
    {
        var root = PanelKit.Section(parent, name, position, Size);
        var row = root.AddComponent<BuildingWorkersGeneralWidget>();
        row._detailsButton = GameKit.RoundButton<DuskwoldButtonBase>(root, "Details", "icon_building_house", "", new Vector2(-375f, 0f), 112f);
        // Found by child names inside the button; if either child is absent Icon stays null and
        // SetData skips the picture.
        row.Icon = row._detailsButton.SceneObject.FindChild("Face")?.FindChild("Icon")?.GetComponent<Image>();
        row._goToButton = GameKit.Button<DuskwoldButtonBase>(root, "GoTo", "Go", ButtonStyle.Neutral, new Vector2(-396f, -42f), new Vector2(72f, 46f));
        row.NameLabel = PanelKit.Text(root, "Name", "", new Vector2(-145f, 28f), new Vector2(340f, 48f), UiKit.BodySize, alignment: TextAlignment.Left);
        PanelKit.SetBold(row.NameLabel);
        row.AssignedLabel = PanelKit.Text(root, "Assigned", "", new Vector2(-200f, -26f), new Vector2(230f, 40f), UiKit.SmallSize, UiPalette.WoodDark, TextAlignment.Left);
        row._stateLabel = PanelKit.Text(root, "State", "", new Vector2(95f, 28f), new Vector2(130f, 40f), UiKit.SmallSize, alignment: TextAlignment.Left);
        PanelKit.SetBold(row._stateLabel);
        // Shares its position and size with the inactive content below, so Refresh must show
        // exactly one of the two.
        row._activeContent = UiKit.Placed(root, ActiveName, new Vector2(20f, -26f), new Vector2(290f, 40f));
        row._bonusLabel = PanelKit.Text(row._activeContent, "Bonus", "", new Vector2(-100f, 0f), new Vector2(90f, 40f), UiKit.SmallSize, UiPalette.ConfirmPressed, TextAlignment.Left);
        row._production = BuildingWorkersProductionWidget.Build(row._activeContent, new Vector2(50f, 0f), new Vector2(190f, FigureSize));
        row._inactiveContent = UiKit.Placed(root, InactiveName, new Vector2(20f, -26f), new Vector2(290f, 40f));
        row._buttons = WorkerButtons.Build(root, new Vector2(110f, 90f), new WorkerButtonPlace("Free", "-", new Vector2(220f, 0f)),
            new WorkerButtonPlace("Assign", "+", new Vector2(350f, 0f)));
        return row;
    }

    public void SetData(IBuildingWorkersUIModel model)
    {
        _model = model;
        // The picture is set here and not in Refresh, so a changed building sprite shows only
        // after another SetData.
        if (Icon != null)
        {
            PanelKit.SetIcon(Icon, model.BuildingSprite);
        }

        Refresh();
    }

    public void Refresh()
    {
        if (_model is not { } model)
        {
            return;
        }

        // The row and two of its buttons carry the building id in their object names, rewritten on
        // each refresh so that they follow the model when the row is given another building. An id
        // of "mill" gives WorkersRow_mill, WorkersDetails_mill and WorkersGoTo_mill.
        SceneObject.Name = "WorkersRow_" + model.BuildingId;
        PanelKit.Set(NameLabel, model.BuildingName);
        PanelKit.Set(AssignedLabel, "Workers " + model.AssignedWorkersFormatted);
        PanelKit.Set(_stateLabel, _texts.Ui(model.IsActive ? ActiveText : InactiveText));
        if (_stateLabel != null)
        {
            _stateLabel.Color = model.IsActive ? UiPalette.ConfirmPressed : UiPalette.Danger;
        }

        _activeContent?.SetActive(model.HasEnoughWorkers);
        _inactiveContent?.SetActive(!model.HasEnoughWorkers);
        // Only the half on show is filled. The hidden half keeps its old values, which is harmless
        // because the refresh that reveals it also fills it.
        if (model.HasEnoughWorkers)
        {
            PanelKit.Set(_bonusLabel, model.MultiplierFormatted);
            _production?.SetData(model.BuildingId);
        }
        else
        {
            RefreshFigures(model);
        }

        _buttons?.Refresh(model);

        if (_detailsButton != null)
        {
            _detailsButton.SceneObject.Name = DetailsPrefix + model.BuildingId;
        }

        if (_goToButton != null)
        {
            _goToButton.SceneObject.Name = GoToPrefix + model.BuildingId;
        }
    }

    protected override void InitializeInternal()
    {
        _buttons?.Initialize();
        _detailsButton?.Initialize();
        _goToButton?.Initialize();
    }

    protected override void DisposeInternal()
    {
        _buttons?.Dispose();
        _detailsButton?.Dispose();
        _goToButton?.Dispose();
    }

    protected override void SubscribeToEventsInternal()
    {
        // Listener and the id are handed over as functions, not values, so they can be looked up
        // after subscribing, when the menu has set its listener or the row has changed building.
        _buttons?.Subscribe(Subscriptions, () => Listener, () => _model?.BuildingId);
        Subscriptions.Listen(_detailsButton?.onClick, OnDetails);
        Subscriptions.Listen(_goToButton?.onClick, OnGoTo);
    }

    /// <summary>One figure per worker the building needs to run, lit for the first as many as it has.</summary>
    private void RefreshFigures(IBuildingWorkersUIModel model)
    {
        if (_inactiveContent == null)
        {
            return;
        }

        // A negative need counts as none: no figure is added and the loop below hides those
        // already there.
        var needed = Math.Max(0, model.BuildingMinNeededWorkers);
        while (_figures.Count < needed)
        {
            // Figures run from the left edge of the 290 wide content, at -145, with a gap of 4
            // between them: the first is centred at -145 + 18 = -127, the next at -87, then -47.
            // Seven fit; an eighth would end at 171, past the right edge at 145.
            var x = -145f + FigureSize / 2f + _figures.Count * (FigureSize + 4f);
            _figures.Add(UiKit.Icon(_inactiveContent, "Figure" + _figures.Count, model.ActiveWorkerSprite, new Vector2(x, 0f), FigureSize));
        }

        for (var i = 0; i < _figures.Count; i++)
        {
            var figure = _figures[i];
            figure.SceneObject.SetActive(i < needed);
            // With 3 needed and 1 present, figure 0 gets the active sprite in colour, while 1 and
            // 2 get the inactive sprite in grey. This also corrects figures just added above,
            // which start with the active sprite.
            var lit = i < model.BuildingCurrentWorkers;
            PanelKit.SetIcon(figure, lit ? model.ActiveWorkerSprite : model.InactiveWorkerSprite);
            figure.Desaturation = lit ? 0f : 1f;
        }
    }

    private void OnGoTo()
    {
        if (_model != null)
        {
            _navigation?.NavigateToBuilding(_model.BuildingId);
        }
    }

    private void OnDetails()
    {
        if (_model != null)
        {
            DetailsListener?.Invoke(_model.BuildingId);
        }
    }
}
