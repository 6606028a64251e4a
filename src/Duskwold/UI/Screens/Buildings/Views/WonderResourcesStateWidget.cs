using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.UI.Screens.Buildings.Services;
using Duskwold.UI.Framework.Widgets.WidgetWithState;

namespace Duskwold.UI.Screens.Buildings.Views;

/// <summary>
/// The rows of the resources a wonder gathers. They are kept while the wonder and its tier stay the same (only read
/// again); another wonder or a new tier, whose resources differ, rebuilds them. The hint under them, on what a tap
/// on Add gives and that holding repeats, shows while some row can be added to.
/// </summary>
public abstract class WonderResourcesStateWidget : StateWidget<IWonderWidgetUIModel>
{
    public SceneObject? RowsContainer { get; set; }

    public SceneObject? AddHint { get; set; }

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
            ShowHint();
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
        ShowHint();
    }

    private void ShowHint()
    {
        if (AddHint == null)
            return;
        AddHint.SetActive(_rows.Any(r => r.IsUnlocked && r.AddableContent is { ActiveSelf: true }));
        // just under the last row, where a row after it would stand
        AddHint.RectTransform.AnchoredPosition = new System.Numerics.Vector2(0f, BuildingMenuBuilder.WonderRowY(_rows.Count) + 20f);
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
