/*
 * Lets GenericPooledController fill a pooled view without knowing its model type.
 */
namespace Duskwold.Framework.Pools.Mvc;

public interface IUpdatableView : IObjectRelated, IModelRelated
{
    void UpdateView(IModel? model);

    void Clean();
}
