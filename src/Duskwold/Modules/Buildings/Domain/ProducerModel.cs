/*
 * Exposes the same static model under its concrete type, sparing callers a cast.
 */
namespace Duskwold.Modules.Buildings.Domain;

public sealed class ProducerModel(ProducerStaticModel staticModel) : OutputBuildingModel(staticModel)
{
    public ProducerStaticModel ProducerStaticModel { get; } = staticModel;
}
