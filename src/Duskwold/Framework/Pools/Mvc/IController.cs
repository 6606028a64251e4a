/*
 * Shows and frees views through untyped models, whatever their concrete types.
 */
namespace Duskwold.Framework.Pools.Mvc;

public interface IController
{
    IUpdatableView? Show(IModel? model);

    bool FreeView(IModel? model);

    bool FreeView(IUpdatableView? view);
}
