using System.Numerics;
using Duskwold.Engine;
using Duskwold.Engine.Localization;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game.Ports;

namespace Duskwold.Content.Buildings.Indicators;

/// <summary>
/// The production strip: for a producer or converter its output's icon, the amount held, the city's change of it per
/// minute and the progress of the current cycle; for a workshop or barracks one tile per lane, the last lane first,
/// and the time until the whole queue is done.
/// </summary>
public sealed class BuildingWorld_ProductionWidget : SceneComponent
{
    public static readonly Vector2 Size = new(360f, 72f);
    private const float TileStep = 64f;

    private Localization? _localization;
    private ICurrencyUIService _shown = null!;
    private Func<string, string> _unitIcon = null!;
    private SceneObject _production = null!;
    private Image _iconImage = null!;
    private Text _currentAmountLabel = null!;
    private Text _deltaAmountLabel = null!;
    private Image _rollFill = null!;
    private SceneObject _queue = null!;
    private SceneObject _totalQueueDurationContainer = null!;
    private Text _totalQueueDurationLabel = null!;
    private readonly List<SubQueueWorldWidget> _tiles = [];
    private IBuildingController? _building;
    private string? _shownResource;
    private double _shownAmount = double.NaN, _shownPerMinute = double.NaN;
    private int _shownQueueSeconds = -1;

    public eBuidingWorldProductionType State { get; private set; }

    public IReadOnlyList<SubQueueWorldWidget> Tiles => _tiles;

    public string TotalQueueDurationText => _totalQueueDurationContainer.ActiveSelf ? _totalQueueDurationLabel.Value : "";

    public string AmountText => _currentAmountLabel.Value;

    public string DeltaText => _deltaAmountLabel.Value;

    public Color DeltaColor => _deltaAmountLabel.Color;

    /// <param name="unitIcon">The unit catalogue's icon of a unit id, "" for a unit the catalogue lacks.</param>
    public static BuildingWorld_ProductionWidget Create(SceneObject parent, Vector2 position, ICurrencyUIService shown, Localization? localization,
        Func<string, string> unitIcon)
    {
        var strip = IndicatorKit.Pill(parent, "Production", position, Size, UiPalette.Ink.WithAlpha(0.78f)).SceneObject;
        var widget = strip.AddComponent<BuildingWorld_ProductionWidget>();
        (widget._shown, widget._localization, widget._unitIcon) = (shown, localization, unitIcon);
        widget._production = UiKit.Placed(strip, "Output", Vector2.Zero, Size);
        widget._iconImage = UiKit.Icon(widget._production, "Icon", "icon_currency_wood", new Vector2(-Size.X / 2 + 40f, 0f), 56f);
        widget._currentAmountLabel = IndicatorKit.Label(widget._production, "Amount", new Vector2(-50f, 12f), new Vector2(130f, 34f), 28f, Color.White, bold: true);
        widget._deltaAmountLabel = IndicatorKit.Label(widget._production, "Delta", new Vector2(90f, 12f), new Vector2(150f, 30f), 26f, UiPalette.DeltaGain);
        widget._rollFill = IndicatorKit.Bar(widget._production, "Roll", new Vector2(20f, -18f), new Vector2(270f, 18f), UiPalette.Thatch);
        widget._queue = UiKit.Placed(strip, "Queue", Vector2.Zero, Size);
        widget._totalQueueDurationContainer = UiKit.Placed(widget._queue, "TotalDuration", new Vector2(Size.X / 2 - 58f, 0f), new Vector2(104f, 40f));
        widget._totalQueueDurationLabel = IndicatorKit.Label(widget._totalQueueDurationContainer, "Label", Vector2.Zero, new Vector2(104f, 40f), 26f, Color.White, bold: true);
        return widget;
    }

    public void SetData(IBuildingController? building)
    {
        _building = building;
        _shownResource = null;
        _shownAmount = _shownPerMinute = double.NaN;
    }

    public void ChooseState(eBuidingWorldProductionType state)
    {
        State = state;
        _production.SetActive(state == eBuidingWorldProductionType.Production);
        _queue.SetActive(state == eBuidingWorldProductionType.Queue);
        switch (_building)
        {
            case IOutputBuildingController output when state == eBuidingWorldProductionType.Production:
                ShowOutput(output);
                break;
            case IQueueBuildingController queue when state == eBuidingWorldProductionType.Queue:
                ShowQueue(queue);
                break;
        }
        Tick();
    }

    public void Tick()
    {
        switch (_building)
        {
            case IOutputBuildingController output when State == eBuidingWorldProductionType.Production:
                IndicatorKit.SetFill(_rollFill, output.OutputBuildingModel.WorkProgress);
                // the amount and the rate move on while the strip shows, as the header's pill does beside it
                ShowOutput(output);
                break;
            case IQueueBuildingController queue when State == eBuidingWorldProductionType.Queue:
                var hasEntries = queue.Queue.QueueItems.Count > 0;
                if (_totalQueueDurationContainer.ActiveSelf != hasEntries) _totalQueueDurationContainer.SetActive(hasEntries);
                if (hasEntries) IndicatorKit.ShowCountdown(_totalQueueDurationLabel, ref _shownQueueSeconds, queue.Queue.TotalTimeUnscaled, _localization);
                foreach (var tile in _tiles) tile.Tick();
                break;
        }
    }

    /// <summary>The output's icon, amount and rate; each text is made again only when what it shows changed.</summary>
    private void ShowOutput(IOutputBuildingController output)
    {
        var resource = output.GetOutputResourceId();
        if (resource != _shownResource)
        {
            _shownResource = resource;
            UiKit.Named(_iconImage, "icon_currency_" + resource, slice: false);
        }
        // the same amount, rate and writing of them as the header's pill of the resource
        var amount = _shown.GetAvailableCurrencyAmount(resource);
        if (!amount.Equals(_shownAmount))
        {
            _shownAmount = amount;
            _currentAmountLabel.Value = _shown.GetAmountFormatted(amount);
        }
        var perMinute = _shown.GetRatePerMinute(resource);
        if (perMinute.Equals(_shownPerMinute)) return;
        _shownPerMinute = perMinute;
        _deltaAmountLabel.Value = _shown.GetRateFormatted(perMinute);
        _deltaAmountLabel.Color = UiPalette.Delta(perMinute);
    }

    /// <summary>Keeps the tiles while the number of lanes stays; otherwise makes one per lane, the last lane first.</summary>
    private void ShowQueue(IQueueBuildingController building)
    {
        var lanes = building.Queue.GetMaxSubQueues();
        if (_tiles.Count != lanes)
        {
            foreach (var tile in _tiles) tile.SceneObject.Destroy();
            _tiles.Clear();
            for (var i = 0; i < lanes; i++)
                _tiles.Add(SubQueueWorldWidget.Create(_queue, new Vector2(-Size.X / 2 + 40f + i * TileStep, 0f), _unitIcon));
        }
        for (var i = 0; i < _tiles.Count; i++)
            _tiles[i].Refresh(building, lanes - 1 - i);
    }
}
