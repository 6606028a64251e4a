namespace Duskwold.GameServer.Players;

/// <summary>
/// A nick is 3 to 15 letters of any alphabet, digits or "_", kept upper-case; the full nick adds "#" and four digits
/// that make it unique. Nothing else reaches other players' screens, which show nicks inside rich text.
/// </summary>
public static class NickRules
{
    public static bool IsValid(string nick) =>
        nick.Length is >= 3 and <= 15 && nick.All(c => char.IsLetterOrDigit(c) || c == '_');

    public static string Normalise(string nick) => nick.Trim().ToUpperInvariant();
}
