using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.UI.Screens.Buildings.Services;
using Duskwold.UI.Framework.Widgets.WidgetWithState;

namespace Duskwold.UI.Screens.Buildings.Views;

/// <summary>
/// The rows of the resources a wonder gathers. They are kept while the wonder and its tier stay the same (only read
/// again); another wonder or a new tier, whose resources differ, rebuilds them.
/// </summary>
public abstract class WonderResourcesStateWidget : StateWidget<IWonderWidgetUIModel>
{
    public SceneObject? RowsContainer { get; set; }

    [Inject] private IBuildingsUIModelsService _models = null!;
    [Inject] private DiContainer _container = null!;

    private readonly List<WonderRequiredResourceWidget> _rows = new();
    private string? _cachedWonderId;
    private int _cachedTierIndex = -1;

    public IReadOnlyList<WonderRequiredResourceWidget> Rows => _rows;

    protected override void SetDataInternal()
    {
        if (Model is not { } model)
            return;
        if (_cachedWonderId == model.WonderId && _cachedTierIndex == model.TierIndex)
        {
            foreach (var row in _rows)
                row.RefreshData();
            return;
        }

        ClearRows();
        if (RowsContainer != null)
        {
            var index = 0;
            foreach (var resource in _models.GetWonderRequiredResourcesModels(model.WonderId))
            {
                var row = BuildingMenuBuilder.WonderRow(RowsContainer, "WonderResource_" + resource.ResourceType, index);
                _container.InjectHierarchy(row.SceneObject);
                row.Initialize();
                row.SetData(resource);
                _rows.Add(row);
                index++;
            }
        }

        _cachedWonderId = model.WonderId;
        _cachedTierIndex = model.TierIndex;
    }

    protected override void InitializeInternal()
    {
        _cachedWonderId = null;
        _cachedTierIndex = -1;
    }

    protected override void DisposeInternal()
    {
        ClearRows();
        _cachedWonderId = null;
        _cachedTierIndex = -1;
    }

    private void ClearRows()
    {
        foreach (var row in _rows)
        {
            row.Dispose();
            row.SceneObject.Destroy();
        }

        _rows.Clear();
    }
}
