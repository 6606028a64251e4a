using Duskwold.Engine.Injection;
using Duskwold.Engine.UI;
using Duskwold.UI.Screens.Buildings.Services;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Core.Widgets;

namespace Duskwold.UI.Screens.Buildings.Views;

/// <summary>A building menu's head: the building's name, description, icon and tier line.</summary>
public sealed class BuildingHeaderWidget : BaseWidget
{
    public Text? _titleLabel;
    public Text? _descriptionLabel;
    public Image? _buildingImage;
    public BuildingRankWidget? _rankWidget;

    [Inject] private IBuildingsUIModelsService _models = null!;

    public void SetData(string buildingId)
    {
        if (_titleLabel != null)
            _titleLabel.Value = _models.GetUniqueBuildingNameLocalized(buildingId);
        if (_descriptionLabel != null)
            _descriptionLabel.Value = _models.GetBuildingDescLocalized(buildingId);
        if (_buildingImage != null && _models.GetBuildingIcon(buildingId) is { } icon)
            UiKit.Named(_buildingImage, icon, slice: false);
        _rankWidget?.SetData(_models.GetLevelModel(buildingId));
        Refresh();
    }

    public void Refresh() => _rankWidget?.Refresh();

    protected override void InitializeInternal() => _rankWidget?.Initialize();

    protected override void DisposeInternal() => _rankWidget?.Dispose();
}
