/*
 * Describes how busy the builders are: the job limit, the free jobs and the building and castle
 * room upgrades now running. Nothing is cached, so each read asks the services again. Castle,
 * managers and gems may be null: then no rooms are listed and no foreman is reported.
 */
using Duskwold.Modules.Builders.Domain;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.Castle.Domain;
using Duskwold.Modules.Managers.Domain;
using Duskwold.Modules.TimeToGems.Domain;

namespace Duskwold.UI.Screens.Buildings.Services;

public sealed class NotAvailableBuildMenuUIModel(
    IBuildersService builders,
    IBuildingsSystem buildings,
    ICastleSystem? castle,
    IManagerService? managers,
    ITimeToGemsService? gems,
    BuildingScreenTexts texts) : INotAvailableBuildMenuUIModel
{
    public const string ForemanManagerId = "FOREMAN";

    public string SubTitle => MaxBuildJobs == 1 ? texts.Ui("UI_BUSY_BUILDERS_SINGLE_DESC") : texts.Format("UI_BUSY_BUILDERS_DESC", MaxBuildJobs);

    public bool HasBuildingManager => managers?.HasManager(ForemanManagerId) ?? false;

    public int MaxBuildJobs => builders.MaxBuildJobs;

    /// <summary>
    /// Held at zero, so 3 active jobs against a limit of 2 read as 0 and not -1.
    /// </summary>
    public int AvailableJobsCount => Math.Max(0, MaxBuildJobs - builders.BuildJobsActiveCount);

    /// <summary>
    /// Buildings come first, then castle rooms. Each group is sorted by its own Order, so the two
    /// orders are not compared.
    /// </summary>
    public IReadOnlyList<IBuildingInProgressUIModel> BuildingsInProgress
    {
        get
        {
            var list = new List<IBuildingInProgressUIModel>();
            list.AddRange(buildings.Buildings.Where(b => b.LevelUpSubController.IsJobInProgress)
                .OrderBy(b => b.Model.StaticModel.Order)
                .Select(b => new BuildingInProgressUIModel(b, texts, gems)));
            if (castle != null)
            {
                list.AddRange(castle.Rooms.Where(r => r.LevelUpSubController.IsJobInProgress)
                    .OrderBy(r => r.Model.StaticModel.Order)
                    .Select(r => new CastleRoomInProgressUIModel(r, texts, gems)));
            }

            return list;
        }
    }
}
