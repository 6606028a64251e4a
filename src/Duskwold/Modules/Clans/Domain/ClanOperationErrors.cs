/*
 * Turns a clan operation's error into a key text by table lookup, with one fallback text for
 * numbers outside the table.
 */
namespace Duskwold.Modules.Clans.Domain;

public static class ClanOperationErrors
{
    /// <summary>
    /// The table is kept by hand beside the enumeration: a value added there without an entry here
    /// comes out as "UNKNOWN_ERROR". The lookup must tolerate unnamed numbers, because ClanSystem
    /// casts server error codes straight to the enumeration, so a code such as 42 can arrive here.
    /// </summary>
    private static readonly Dictionary<EClanOperationError, string> Texts = new()
    {
        [EClanOperationError.ServerUnknownError] = "SERVER_UNKOWN_ERROR",
        [EClanOperationError.ServerException] = "SERVER_EXCEPTION",
        [EClanOperationError.None] = "NONE",
        [EClanOperationError.InvalidName] = "INVALID_NAME",
        [EClanOperationError.NameAlreadyInUse] = "NAME_ALREADY_IN_USE",
        [EClanOperationError.NotEnoughLevel] = "NOT_ENOUGH_LEVEL",
        [EClanOperationError.NotEnoughResources] = "NOT_ENOUGH_RESOURCES",
        [EClanOperationError.AlreadyInClan] = "ALREADY_IN_CLAN",
        [EClanOperationError.ExitDelayNotExpired] = "EXIT_DELAY_NOT_EXPIRED",
        [EClanOperationError.NotInClan] = "NOT_IN_CLAN",
        [EClanOperationError.NotEnoughPermissions] = "NOT_ENOUGH_PERMISSIONS",
        [EClanOperationError.NoClanFound] = "NO_CLAN_FOUND",
        [EClanOperationError.MemberLimitReached] = "MEMBER_LIMIT_REACHED",
    };

    /// <summary>The error's key text; "UNKNOWN_ERROR" for a number the enumeration does not name.</summary>
    public static string FromErrorToString(EClanOperationError error) => Texts.GetValueOrDefault(error, "UNKNOWN_ERROR");
}
