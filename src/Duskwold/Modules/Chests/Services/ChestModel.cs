/*
 * Wraps a chest's static model, fixed at construction, for its controller.
 */
using Duskwold.Modules.Chests.Domain;

namespace Duskwold.Modules.Chests.Services;

public sealed class ChestModel(IChestStaticModel staticModel) : IChestModel
{
    public IChestStaticModel StaticModel { get; } = staticModel;
}
