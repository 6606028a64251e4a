/*
 * Source of global rows by id; null means there is no such row.
 */
namespace Duskwold.Framework.Shared.Globals;

public interface IGlobalsRepository
{
    IGlobalStaticModel? GetStaticModel(string id);
}
