namespace Duskwold.Modules.Castle.Domain;

/// <summary>A room of the castle; entry k of <see cref="Tiers"/> leads from tier k to tier k + 1.</summary>
public interface ICastleRoomStaticModel
{
    string Id { get; }

    string LocalizationKey { get; }

    string Type { get; }

    int InitialTier { get; }

    int MaxTier { get; }

    IReadOnlyList<ICastleRoomTierStaticModel> Tiers { get; }

    int Order { get; }

    bool CanAssignHeroe { get; }
}
