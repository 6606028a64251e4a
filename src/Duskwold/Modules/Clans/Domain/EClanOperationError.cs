namespace Duskwold.Modules.Clans.Domain;

/// <summary>What a clan operation ended with; a server refusal carries the same numbers.</summary>
public enum EClanOperationError
{
    ServerUnknownError = -1,
    ServerException = 3,
    None = 1700,
    InvalidName = 1701,
    NameAlreadyInUse = 1702,
    NotEnoughLevel = 1703,
    NotEnoughResources = 1704,
    AlreadyInClan = 1705,
    ExitDelayNotExpired = 1706,
    NotInClan = 1707,
    NotEnoughPermissions = 1708,
    NoClanFound = 1709,
    MemberLimitReached = 1710,
}
