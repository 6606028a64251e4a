using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Bus;
using Duskwold.Modules.Mail.Domain;
using Duskwold.Server.Clock;
using Duskwold.TestSupport;
using Duskwold.Tests.Modules.Improvements;
using Duskwold.Tests.Server;
using Duskwold.UI.Screens.Friends.Services;
using Texts = Duskwold.Engine.Localization.Localization;

namespace Duskwold.Tests.UI.Screens.Friends;

/// <summary>A mail's age reads in its largest unit alone, in the game's own unit texts.</summary>
public sealed class MailAgeTests
{
    private const int Now = 1_000_000;

    [Theory]
    [InlineData(0, "0s ago")]
    [InlineData(90, "1m ago")]
    [InlineData(3 * 3600 + 20 * 60, "3h ago")]
    [InlineData(3 * 86400 + 5 * 3600, "3d ago")]
    // a mail stamped after the clock reads (a clock set back) is not shown as a negative age
    [InlineData(-30, "0s ago")]
    public void The_age_shows_its_largest_unit_only(int secondsAgo, string expected)
    {
        var container = new DiContainer();
        container.BindInstance(Fake.Of<IMessageBusGlobalSubscriber>());
        container.BindInstance<TimeProvider>(new ManualDeviceClock(DateTimeOffset.Parse("2026-12-23T12:00:00Z", System.Globalization.CultureInfo.InvariantCulture)));
        container.BindInstance(new Time());
        container.Bind<ServerTimeController>().AsSingle();
        container.BindInstance(Fake.Of<IMailSystem>());
        container.BindInstance<Texts>(GameTexts.Load());
        container.Bind<MailUIModelsService>().AsSingle();
        container.Resolve<ServerTimeController>().ServerReferenceTime = Now;

        Assert.Equal(expected, container.Resolve<MailUIModelsService>().GetTimestampFormatted(Now - secondsAgo));
    }
}
