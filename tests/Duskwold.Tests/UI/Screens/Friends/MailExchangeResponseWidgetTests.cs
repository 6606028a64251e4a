using Duskwold.Tests.Framework;
using Duskwold.Tests.Modules.Improvements;
using Duskwold.UI.Screens.Friends.Services;
using Duskwold.UI.Screens.Friends.Views;
using static Duskwold.UI.Screens.Friends.Services.IMailExchangeResponseUIModel;

namespace Duskwold.Tests.UI.Screens.Friends;

/// <summary>What a friend's answer to the player's proposal shows: Claim until an acceptance is claimed, Take back
/// until a refusal or a cancellation is taken back, then what was done; an answer of no known kind shows no outcome
/// and is logged.</summary>
public sealed class MailExchangeResponseWidgetTests
{
    [Theory]
    [InlineData(eResponseType.ACCEPTED, false, "Accepted")]
    [InlineData(eResponseType.ACCEPTED, true, "Claimed")]
    [InlineData(eResponseType.REJECTED, false, "Rejected")]
    [InlineData(eResponseType.REJECTED, true, "Recovered")]
    [InlineData(eResponseType.CANCELED, false, "Rejected")]
    [InlineData(eResponseType.CANCELED, true, "Recovered")]
    [InlineData((eResponseType)7, false, "")]
    public void An_answer_shows_the_one_outcome_of_its_kind_and_whether_it_is_done(eResponseType response, bool solved, string shown)
    {
        using var log = new LogCapture();
        var widget = MailExchangeResponseWidget.Build().GetComponent<MailExchangeResponseWidget>()!;
        var model = Fake.Of<IMailExchangeResponseUIModel>(("ExchangeId", "E1"), ("ResponseType", response), ("IsSolved", solved),
            ("IsOld", solved), ("RequireInteraction", !solved), ("Icon", "avatar_1"), ("Type", eMailUIType.EXCHANGE_RESPONSE),
            ("DescriptionText", "Anna answered."), ("TimestampFormatted", "2h ago"));

        widget.SetData(model);

        var outcome = widget.SceneObject.FindChild("Outcome")!;
        Assert.Equal(shown, string.Join(",", outcome.Children.Where(c => c.ActiveSelf).Select(c => c.Name)));
        Assert.Equal(shown.Length == 0 ? ["Unhandled responseType = 7"] : [], log.Errors);
    }
}
