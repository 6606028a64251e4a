/*
 * Carries an exchange as plain fields for the offered and the needed side; a new one starts with
 * the constant nick and avatar for both players, null ids and types, and zero amounts.
 */
namespace Duskwold.Server.Model;

/// <summary>One exchange of resources proposed between two players.</summary>
public class ExchangeDynamicModel
{
    public const string PlaceholderNick = "PLACEHOLDER_NICK";
    public const string DefaultAvatar = "defaultAvatar";

    public string? senderId;
    public string senderNick = PlaceholderNick;
    public string senderAvatar = DefaultAvatar;
    public string? receiverId;
    public string receiverNick = PlaceholderNick;
    public string receiverAvatar = DefaultAvatar;
    public string? offerType;
    public string? offerId;
    public int offerAmount;
    public string? needType;
    public string? needId;
    public int needAmount;
}
