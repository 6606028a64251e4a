namespace Duskwold.Modules.Dungeons.Domain;

/// <summary>A room id of the layouts: the chance it is shown and the variants a run picks from.</summary>
public interface IDungeonRoomStaticModel
{
    string Id { get; }

    float VisibleChance { get; }

    IReadOnlyList<IDungeonRoomVariantStaticModel> Variants { get; }
}
