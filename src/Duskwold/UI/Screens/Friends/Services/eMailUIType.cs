namespace Duskwold.UI.Screens.Friends.Services;

/// <summary>The kinds of mail the inbox shows (the mail's own kind plus one).</summary>
public enum eMailUIType
{
    UNKNOWN = 0,
    FRIEND_REQUEST = 1,
    ATTACK_REPORT = 2,
    EXCHANGE_REQUEST = 3,
    EXCHANGE_RESPONSE = 4,
}
