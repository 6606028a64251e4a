namespace Duskwold.Modules.Chests.Domain;

/// <summary>The "chestsNew" rows as chest static models, converted once.</summary>
public interface IChestsRepository
{
    IEnumerable<IChestStaticModel> StaticModels { get; }

    IChestStaticModel? Find(string? id);
}
