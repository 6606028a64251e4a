using Duskwold.UI.Framework.Core.Widgets;
using Duskwold.UI.Screens.Castle.Services;

namespace Duskwold.UI.Screens.Castle.Views;

/// <summary>The tithe's resources: one line per resource received, reset before the popup shows and counted up together after.</summary>
public sealed class TitheResourcesWidget : BaseWidget
{
    public TitheResourcesPool? Pool { get; set; }

    public IReadOnlyList<TitheResourceItemWidget> Items => Pool?.Widgets ?? [];

    /// <summary>Every line has counted up to its amount; a tithe of no lines has nothing to count.</summary>
    public bool IsCounted => Items.Count > 0 && Items.All(item => item.IsCounted);

    public void SetData(IReadOnlyList<ITitheResourceUIModel> models)
    {
        Pool!.DespawnWidgets();
        Pool.SpawnWidgets(models);
    }

    public void ResetResources()
    {
        foreach (var item in Items)
        {
            item.Reset();
        }
    }

    public void AnimateResources()
    {
        foreach (var item in Items)
        {
            item.Animate();
        }
    }

    protected override void InitializeInternal() => Pool?.Initialize();

    protected override void DisposeInternal() => Pool?.Dispose();
}
