/*
 * Feeds a ClickRepeatSchedule hand-made times in seconds, so no engine or clock takes part: the
 * caller keeps the time of the last click and passes it back, while the schedule counts clicks and
 * Start opens a new hold.
 */
using Duskwold.UI.Framework.Core.Buttons;

namespace Duskwold.Tests.UI;

public class ClickRepeatScheduleTests
{
    [Fact]
    public void A_held_button_clicks_at_once_then_after_half_a_second_then_faster_and_faster()
    {
        var schedule = new ClickRepeatSchedule();
        schedule.Start();
        var clicks = new List<double>();
        float last = float.NegativeInfinity;
        for (int frame = 0; frame <= 1900; frame++)
        {
            float now = frame / 1000f;
            if (schedule.IsClickDue(now, last))
            {
                clicks.Add(Math.Round(now, 3));
                last = now;
            }
        }

        // Each interval counts from the frame of the previous click, so clicks drift later by up to a frame each.
        double[] due = [0, 0.5, 0.7, 0.882, 1.058, 1.228, 1.392, 1.550, 1.702, 1.848];
        Assert.Equal(due.Length, clicks.Count);
        for (int i = 0; i < due.Length; i++)
        {
            // The tolerance grows by one 1 ms frame per click, so the tenth click may land between
            // 1.848 and 1.858.
            Assert.InRange(clicks[i], due[i], due[i] + 0.001 * (i + 1));
        }

        Assert.Equal(10, schedule.ClicksCount);
    }

    [Fact]
    public void Click_sounds_come_at_most_every_seventy_milliseconds()
    {
        var schedule = new ClickRepeatSchedule();
        schedule.Start();
        Assert.True(schedule.TakeClickFx(0.1f));
        Assert.False(schedule.TakeClickFx(0.15f));
        // The refused call at 0.15 must not restart the wait: 0.17 is 70 ms after the granted call
        // but only 20 ms after the refused one.
        Assert.True(schedule.TakeClickFx(0.17f));
    }
    [Fact]
    public void A_new_hold_clicks_at_once_however_soon_after_the_last_hold_clicked()
    {
        var schedule = new ClickRepeatSchedule();
        schedule.Start();
        Assert.True(schedule.IsClickDue(1f, float.NegativeInfinity));
        schedule.Start();
        Assert.True(schedule.IsClickDue(1.1f, 1f));
        Assert.False(schedule.IsClickDue(1.2f, 1.1f));
    }
}
