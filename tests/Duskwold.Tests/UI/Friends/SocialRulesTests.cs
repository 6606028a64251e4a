using Duskwold.Framework.Shared.Utils;
using Duskwold.UI.Screens.Friends.Services;

namespace Duskwold.Tests.UI.Friends;

/// <summary>The rules the friends screens apply to what the player types, to when a friend was last seen and to the
/// refusals of a friend request.</summary>
public sealed class SocialRulesTests
{
    [Theory]
    [InlineData("ANNA#1234", true)]
    [InlineData("anna#1234", true)]
    [InlineData("ÅSA_99#0001", true)]
    [InlineData("ABCDEFGHIJKLMNO#1234", true)]
    [InlineData("ABCDEFGHIJKLMNOP#1234", false)]
    [InlineData("AN#1234", false)]
    [InlineData("ANNA#123", false)]
    [InlineData("ANNA#12345", false)]
    [InlineData("ANNA", false)]
    [InlineData("AN NA#1234", false)]
    [InlineData("ANNA#1234#1", false)]
    [InlineData("ANNA#12a4", false)]
    [InlineData("", false)]
    public void A_full_nick_is_a_nick_of_3_to_15_letters_digits_or_underscores_and_four_digits(string typed, bool valid) =>
        Assert.Equal(valid, UserNickUtils.CheckFullNickValidity(typed));

    [Theory]
    [InlineData(-5, "UI_FRIEND_LAST_ONLINE_RECENTLY")]
    [InlineData(3600, "UI_FRIEND_LAST_ONLINE_RECENTLY")]
    [InlineData(3601, "UI_FRIEND_LAST_ONLINE_HOUR")]
    [InlineData(86400, "UI_FRIEND_LAST_ONLINE_HOUR")]
    [InlineData(86401, "UI_FRIEND_LAST_ONLINE_DAY")]
    [InlineData(604800, "UI_FRIEND_LAST_ONLINE_DAY")]
    [InlineData(604801, "UI_FRIEND_LAST_ONLINE_WEEK")]
    [InlineData(2592000, "UI_FRIEND_LAST_ONLINE_WEEK")]
    [InlineData(2592001, "UI_FRIEND_LAST_ONLINE_MONTH")]
    public void The_last_online_label_takes_the_coarsest_step_passed(int seconds, string key) =>
        Assert.Equal(key, SocialUIModelsService.LastOnlineKey(seconds));

    /// <summary>The key of the sheet "ERRORS" a refused friend request is told with; a code with no text of its own
    /// (the other player's friends full, a lost connection) is the unexpected error.</summary>
    [Theory]
    [InlineData(1500, "FRIENDS_INVALID_USER")]
    [InlineData(900, "USED_OR_INVALID_NICK")]
    [InlineData(1503, "FRIENDS_USER_ALREADY_PENDING")]
    [InlineData(1502, "FRIENDS_USER_ALREADY_FRIEND")]
    [InlineData(1501, "FRIENDS_MAX_FRIENDS_REACHED")]
    [InlineData(1505, "UNEXPECTED_ERROR")]
    [InlineData(-1, "UNEXPECTED_ERROR")]
    public void A_refused_request_is_told_by_its_code(int code, string key) =>
        Assert.Equal(key, new FriendRequestsUIService().GetErrorDescription(code));
}
