/*
 * Names an owner level together with the required level that unlocks it.
 */
namespace Duskwold.Game.Requirements.Domain;

public interface IUnlockedByModel
{
    string OwnerId { get; }

    int OwnerLevel { get; }

    string RequiredId { get; }

    int RequiredLevel { get; }

    string OwnerType { get; }
}
