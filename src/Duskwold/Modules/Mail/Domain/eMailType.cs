namespace Duskwold.Modules.Mail.Domain;

/// <summary>The kinds of mail; the save stores them by member name.</summary>
public enum eMailType
{
    FRIEND_REQUEST = 0,
    ATTACK_REPORT = 1,
    EXCHANGE_REQUEST = 2,
    EXCHANGE_RESPONSE = 3,
}
