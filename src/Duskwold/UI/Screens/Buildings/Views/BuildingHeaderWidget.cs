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

    public void SetData(string buildingId)
    {
        if (TitleLabel != null)
            TitleLabel.Value = _models.GetUniqueBuildingNameLocalized(buildingId);
        if (DescriptionLabel != null)
            DescriptionLabel.Value = _models.GetBuildingDescLocalized(buildingId);
        if (BuildingImage != null && _models.GetBuildingIcon(buildingId) is { } icon)
            UiKit.Named(BuildingImage, icon, slice: false);
        RankWidget?.SetData(_models.GetLevelModel(buildingId));
        Refresh();
    }

    public void Refresh() => RankWidget?.Refresh();

    protected override void InitializeInternal() => RankWidget?.Initialize();

    protected override void DisposeInternal() => RankWidget?.Dispose();
}
