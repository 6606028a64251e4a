/*
 * Exposes the same static model under its concrete type, sparing callers a cast.
 */
namespace Duskwold.Modules.Buildings.Domain;

public sealed class RecruitmentModel(RecruitmentStaticModel staticModel) : BuildingModel(staticModel)
{
    public RecruitmentStaticModel RecruitmentStaticModel { get; } = staticModel;
}
