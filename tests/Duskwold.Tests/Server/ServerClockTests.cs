/*
 * Checks the server time, the once-a-second event and the time zone difference, with the device
 * clock and the engine's frames both moved by hand. No test waits for real time, so the expected
 * numbers are exact.
 */
using Duskwold.Server.Clock;

namespace Duskwold.Tests.Server;

public class ServerClockTests
{
    private static readonly DateTimeOffset DeviceNow = new(2026, 12, 26, 6, 0, 0, TimeSpan.Zero);

    [Fact]
    public void The_server_time_runs_on_from_the_reference_with_the_device_clock()
    {
        var device = new ManualDeviceClock(DeviceNow);
        using var harness = new ConnectionHarness(new ScriptedHttpHandler(), deviceClock: device);
        var clock = harness.Resolve<ServerTimeController>();
        // Until a reference is set, the server time equals the device time.
        Assert.Equal((int)DeviceNow.ToUnixTimeSeconds(), clock.GetServerTimestamp());

        // Ties 1,000,000 to the device's present instant, so 90 seconds later the clock reads
        // 1,000,090.
        clock.ServerReferenceTime = 1_000_000;
        device.Advance(TimeSpan.FromSeconds(90));

        Assert.Equal(1_000_090, clock.GetServerTimestamp());
        Assert.Equal(1_000_090, clock.Time);
        Assert.Equal(new DateTime(1970, 1, 12, 13, 48, 10, DateTimeKind.Utc), clock.GetServerTime());
    }

    [Fact]
    public void A_long_frame_is_caught_up_one_second_event_per_frame()
    {
        using var harness = new ConnectionHarness(new ScriptedHttpHandler(), deviceClock: new ManualDeviceClock(DeviceNow));
        var seconds = new List<int>();
        harness.Bus.SubscribeToGlobalBus<SecondElapsedEvent>(_ => seconds.Add(harness.Engine.Time.FrameCount));
        // Raises the cap on a frame's length so that the 2.5 second frame counts in full.
        harness.Engine.Time.MaximumDeltaTime = 10;

        harness.Engine.RunFrame(2.5);
        harness.Engine.RunFrame(0.01);
        harness.Engine.RunFrame(0.01);
        harness.Engine.RunFrame(0.01);

        // The frames add up to 2.53 seconds, which holds two whole seconds: two events, in
        // successive frames.
        Assert.Equal([2, 3], seconds);
    }

    /// <summary>
    /// The fraction is cut towards zero: -210 minutes is -3.5 hours and gives -3, not -4, and 345
    /// minutes is 5.75 hours and gives 5.
    /// </summary>
    [Theory]
    [InlineData(-210, -3)]
    [InlineData(345, 5)]
    [InlineData(0, 0)]
    [InlineData(-600, -10)]
    public void The_time_zone_difference_is_the_whole_hours_of_the_standard_offset(int offsetMinutes, int hours)
    {
        var zone = TimeZoneInfo.CreateCustomTimeZone("test", TimeSpan.FromMinutes(offsetMinutes), "test", "test");
        using var harness = new ConnectionHarness(new ScriptedHttpHandler(), deviceClock: new ManualDeviceClock(DeviceNow, zone));
        Assert.Equal(hours, harness.Resolve<ServerTimeController>().GetHoursDifferenceWithServer());
    }
}
