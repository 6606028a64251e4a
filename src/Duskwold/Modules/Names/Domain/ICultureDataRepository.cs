/*
 * Gives the word lists of a culture as a model ready for picking.
 */
namespace Duskwold.Modules.Names.Domain;

public interface ICultureDataRepository
{
    ICultureModel GetModelForCulture(eCulture culture);
}
