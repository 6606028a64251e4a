namespace Duskwold.Framework.Shared;

public interface IGlobalsRepository
{
    IGlobalStaticModel? GetStaticModel(string id);
}
