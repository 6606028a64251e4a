using Duskwold.Modules.ChestPaths.Domain;
using Duskwold.Modules.Chests.Domain;

namespace Duskwold.Modules.ChestPaths.Services;

/// <summary>A path of chest ids that starts over after its last one.</summary>
public sealed class ChestPathController(IChestPathModel model, IChestsSystem chestsSystem) : IChestPathController
{
    public IChestPathModel Model { get; } = model;

    public string? GetNext()
    {
        var chests = Model.StaticModel.Chests;
        return chests.Count == 0 ? null : chestsSystem.GetChest(chests[Model.Position])?.Model.StaticModel.Id;
    }

    public void Advance()
    {
        var count = Model.StaticModel.Chests.Count;
        if (count > 0)
            Model.Position = (Model.Position + 1) % count;
    }

    /// <summary>A saved position for a path that has since grown shorter is its last chest; a negative one its first.</summary>
    public void Load(int position) => Model.Position = Math.Clamp(position, 0, Math.Max(0, Model.StaticModel.Chests.Count - 1));
}
