/*
 * Contravariant, so a view of a base model accepts derived models.
 */
namespace Duskwold.Framework.Pools.Mvc;

public interface IUpdatableView<in TModel>
{
    void UpdateView(TModel? model);

    void Clean();
}
