/*
 * Splits and validates nicknames: CheckFullNickValidity separates the two halves, then passes one
 * to CheckNickValidity and the other to HasNumericID. The length limits are static and settable,
 * so a change affects later checks throughout the process.
 */
namespace Duskwold.Framework.Shared.Utils;

/// <summary>Nickname rules of the social features. A full nick is the nick, "#" and a four-digit numeric id.</summary>
public static class UserNickUtils
{
    public const string SEPARATOR = "#";
    public const int DefaultMinCharacters = 3;
    public const int DefaultMaxCharacters = 15;

    public static int MinCharacters { get; set; } = DefaultMinCharacters;

    public static int MaxCharacters { get; set; } = DefaultMaxCharacters;

    /// <summary>
    /// The extra 5 makes room for the separator and the four-character id.
    /// </summary>
    public static int AddFriendMaxCharacters => MaxCharacters + 5;

    public static string GetNick(string userFullNick)
    {
        var index = userFullNick.IndexOf(SEPARATOR, StringComparison.Ordinal);
        return index < 0 ? userFullNick : userFullNick[..index];
    }

    public static bool CheckFullNickValidity(string? fullNick)
    {
        // Requiring the separator first ensures that parts[1] exists after the split.
        if (string.IsNullOrEmpty(fullNick) || !fullNick.Contains(SEPARATOR, StringComparison.Ordinal))
        {
            return false;
        }

        var parts = fullNick.Split(SEPARATOR);
        // A second separator gives three parts and is refused. The 0 makes IsValidLength fall back
        // to MaxCharacters.
        return parts.Length <= 2 && CheckNickValidity(parts[0], 0) && HasNumericID(parts[1]);
    }

    public static bool CheckNickValidity(string? nick, int maxCharacters) =>
        !string.IsNullOrEmpty(nick) && IsValidLength(nick, maxCharacters) && IsAlphaNumericUnderscore(nick);

    public static bool IsValidLength(string nick, int desiredMaxCharacters)
    {
        // A requested maximum not above the minimum is ignored: with the defaults, 3 gives a limit
        // of 15 while 10 stays 10.
        var limit = MinCharacters >= desiredMaxCharacters ? MaxCharacters : desiredMaxCharacters;
        return nick.Length >= MinCharacters && nick.Length <= limit;
    }

    /// <summary>
    /// Letters of other alphabets pass too, not just A to Z.
    /// </summary>
    public static bool IsAlphaNumericUnderscore(string nick) => nick.All(c => char.IsLetter(c) || char.IsNumber(c) || c == '_');

    public static bool HasNumericID(string? numericId) => !string.IsNullOrEmpty(numericId) && numericId.Length == 4 && numericId.All(char.IsNumber);

    public static bool IsNickDifferentFromOwn(string ownNick, string friendNick) =>
        !string.Equals(ownNick, friendNick, StringComparison.InvariantCultureIgnoreCase);
}
