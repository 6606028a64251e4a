/*
 * Carries one unlock result as a record, compared by its values.
 */
namespace Duskwold.Game.Requirements.Domain;

public sealed record UnlockedByModel(string OwnerId, int OwnerLevel, string RequiredId, int RequiredLevel, string OwnerType) : IUnlockedByModel;
