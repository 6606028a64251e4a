/*
 * Supplies only the word that the inherited secondary-output lookup puts in its error line.
 */
namespace Duskwold.Modules.Buildings.Domain;

public sealed class ProducerStaticModel : OutputBuildingStaticModel
{
    protected override string KindName => "producer";
}
