using Duskwold.Engine.Injection;
using Duskwold.Engine.UI;
using Duskwold.UI.Screens.Buildings.Services;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Core.Widgets;

namespace Duskwold.UI.Screens.Buildings.Views;

/// <summary>A building menu's head: the building's name, description, icon and tier line.</summary>
public sealed class BuildingHeaderWidget : BaseWidget
{
    public Text? TitleLabel { get; set; }
    public Text? DescriptionLabel { get; set; }
    public Image? BuildingImage { get; set; }
    public BuildingRankWidget? RankWidget { get; set; }

    [Inject] private IBuildingsUIModelsService _models = null!;

    private string? _buildingId;
    private string? _icon;

    public void SetData(string buildingId)
    {
        if (TitleLabel != null)
            TitleLabel.Value = _models.GetUniqueBuildingNameLocalized(buildingId);
        if (DescriptionLabel != null)
            DescriptionLabel.Value = _models.GetBuildingDescLocalized(buildingId);
        _buildingId = buildingId;
        _icon = null;
        RankWidget?.SetData(_models.GetLevelModel(buildingId));
        Refresh();
    }

    /// <summary>The rank, and the picture of the building at its tier now: a tier reached while the menu is open shows at once.</summary>
    public void Refresh()
    {
        if (BuildingImage != null && _buildingId != null && _models.GetBuildingIcon(_buildingId) is { } icon && icon != _icon)
        {
            _icon = icon;
            UiKit.Named(BuildingImage, icon, slice: false);
        }
        RankWidget?.Refresh();
    }

    protected override void InitializeInternal() => RankWidget?.Initialize();

    protected override void DisposeInternal() => RankWidget?.Dispose();
}
