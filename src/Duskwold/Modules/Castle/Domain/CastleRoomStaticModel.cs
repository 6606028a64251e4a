namespace Duskwold.Modules.Castle.Domain;

public sealed record CastleRoomStaticModel(string Id, string LocalizationKey, string Type, int InitialTier,
    IReadOnlyList<ICastleRoomTierStaticModel> Tiers, int Order, bool CanAssignHeroe) : ICastleRoomStaticModel
{
    /// <summary>A room without tier rows has nothing to rise to: its maximum is 0.</summary>
    public int MaxTier => Tiers.Count == 0 ? 0 : Tiers[^1].Tier;
}
