using System.Globalization;
using System.Numerics;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.UI.Framework.Core.Kit;

namespace Duskwold.Content.Buildings.Indicators;

/// <summary>
/// One lane of a building's queue: the item in production with its count and the progress of the unit being made,
/// or an empty slot. It reads its entry when the indicator refreshes and keeps it until the next refresh.
/// </summary>
public sealed class SubQueueWorldWidget : SceneComponent
{
    public const float TileSize = 60f;

    private SceneObject _activeContent = null!;
    private SceneObject _inactiveContent = null!;
    private Image _iconImage = null!;
    private Text _amountLabel = null!;
    private Image _fillImage = null!;
    private QueueItemModel? _activeItem;
    private Func<string, string> _unitIcon = null!;

    public string AmountText => _amountLabel.Value;

    public float Fill => _fillImage.RectTransform.AnchorMax.X;

    public bool IsActive => _activeItem != null;

    /// <summary>The sprite the tile shows for its entry, "" for none.</summary>
    public string IconName { get; private set; } = "";

    /// <param name="unitIcon">The unit catalogue's icon of a unit id, "" for a unit the catalogue lacks.</param>
    public static SubQueueWorldWidget Create(SceneObject parent, Vector2 position, Func<string, string> unitIcon)
    {
        var tile = IndicatorKit.Pill(parent, "SubQueue", position, new Vector2(TileSize), UiPalette.ParchmentDark);
        UiKit.Slice(tile, UiSprites.Inset, UiPalette.ParchmentDark);
        var widget = tile.SceneObject.AddComponent<SubQueueWorldWidget>();
        widget._unitIcon = unitIcon;
        widget._inactiveContent = UiKit.Placed(tile.SceneObject, "Inactive", Vector2.Zero, new Vector2(TileSize));
        IndicatorKit.Label(widget._inactiveContent, "Empty", Vector2.Zero, new Vector2(TileSize), 30f, UiPalette.Wood.WithAlpha(0.6f)).Value = "·";
        widget._activeContent = UiKit.Placed(tile.SceneObject, "Active", Vector2.Zero, new Vector2(TileSize));
        widget._iconImage = UiKit.Icon(widget._activeContent, "Icon", "icon_currency_wood", new Vector2(0f, 6f), 44f);
        widget._amountLabel = IndicatorKit.Label(widget._activeContent, "Amount", new Vector2(10f, -12f), new Vector2(50f, 28f), 24f, UiPalette.Ink, bold: true);
        widget._fillImage = IndicatorKit.Bar(widget._activeContent, "Fill", new Vector2(0f, -TileSize / 2f + 6f), new Vector2(TileSize - 6f, 14f), UiPalette.Confirm);
        return widget;
    }

    public void Refresh(IQueueBuildingController building, int subQueueIndex)
    {
        _activeItem = building.Queue.TryGetSubQueueActiveQueueItem(subQueueIndex, out var item) ? item : null;
        _activeContent.SetActive(_activeItem != null);
        _inactiveContent.SetActive(_activeItem == null);
        if (_activeItem == null)
        {
            IconName = "";
            return;
        }
        _amountLabel.Value = string.Format(CultureInfo.InvariantCulture, "x{0}", _activeItem.Amount);
        IconName = building is IRecruitmentBuildingController ? _unitIcon(_activeItem.ItemId) : "icon_currency_" + _activeItem.ItemId + "_outline";
        UiKit.NamedOrHidden(_iconImage, IconName);
        Tick();
    }

    public void Tick()
    {
        if (_activeItem is { } item)
            IndicatorKit.SetFill(_fillImage, item.TotalTime > 0 ? 1f - item.RemainingTime / item.TotalTime : 1f);
    }
}
