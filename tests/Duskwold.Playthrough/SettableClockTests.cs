namespace Duskwold.Playthrough;

public sealed class SettableClockTests
{
    [Fact]
    public void A_held_clock_stands_still_while_the_wall_clock_runs_and_steps_forward_once_released()
    {
        var clock = new SettableClock();
        DateTimeOffset held;
        using (clock.Hold())
        {
            held = clock.GetUtcNow();
            Thread.Sleep(30);
            clock.Advance(TimeSpan.FromHours(1));
            Assert.Equal(held, clock.GetUtcNow());
            Assert.Throws<InvalidOperationException>(clock.Hold);
        }
        // the lead moved while held is there once the clock runs again, and the time held has passed
        Assert.True(clock.GetUtcNow() >= held + TimeSpan.FromHours(1) + TimeSpan.FromMilliseconds(30), $"{clock.GetUtcNow():O} after {held:O}");
        using (clock.Hold())
            Assert.True(clock.GetUtcNow() >= held + TimeSpan.FromHours(1));
    }
}
