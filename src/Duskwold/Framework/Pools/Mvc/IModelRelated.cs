/*
 * Exposes the model untyped; View<TModel> stores null for a mismatched type.
 */
namespace Duskwold.Framework.Pools.Mvc;

public interface IModelRelated
{
    IModel? BaseModel { get; set; }
}
