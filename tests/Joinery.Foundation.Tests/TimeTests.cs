/*
 * Checks timers, count-ups, countdowns and the calendar and duration helpers against a clock the
 * host controls. Host.Run advances the time, Time.Scale stops or restarts the scaled part of it,
 * and Host.Clock can be set ahead or given another time zone. Callbacks add numbers to one shared
 * list, so both their order and their count are checked. Rotate serves merely as a component to
 * own the tasks.
 */
namespace Joinery.Foundation.Tests;

public sealed class TimeTests : AppTest
{
    private readonly List<int> reports = [];

    [Fact]
    public void Tasks_wait_in_their_own_kind_of_time_and_die_with_their_owner()
    {
        var owner = Spawn(new Rotate());
        Time.Scale = 0;
        Timer.Schedule(0.1f, () => reports.Add(3), owner);
        Timer.Schedule(owner, 5, () => reports.Add(4));
        Timer.ScheduleRealtime(0.1f, () => reports.Add(2), owner);
        Timer.ScheduleEndOfFrame(owner, () => reports.Add(1));
        Host.Run(1);
        // At scale 0 the end-of-frame task and the realtime task still run, in that order,
        // although they were scheduled in the other.
        Assert.Equal([1, 2], reports);

        Time.Scale = 1;
        Host.Run(1);
        // The task that reports 4 has had one scaled second of its five. With its owner gone it
        // must not run in the time that follows.
        owner.Node.Destroy();
        Host.Run(5);
        Assert.Equal([1, 2, 3], reports);
    }

    /// <summary>
    /// The stride is chosen anew at each step: with 1040 to go it is 330, with 710 left it is 30.
    /// 1,000,000 starts with 333,330, but one more starts with 33,330. From 90 the last step stops
    /// at 100, and equal ends give no step at all.
    /// </summary>
    [Theory]
    [InlineData(5, 5, new[] { -5 })]
    [InlineData(0, 100, new[] { 30, 60, 90, 100, -100 })]
    [InlineData(0, 1040, new[] { 330, 360, 390 })]
    [InlineData(0, 1_000_000, new[] { 333_330, 366_660 })]
    [InlineData(0, 1_000_001, new[] { 33_330 })]
    public void A_count_up_strides_by_what_remains(int from, int to, int[] first)
    {
        // The final callback is recorded as a negative number, to tell it from a step that reports
        // the same value.
        Timer.ScheduleScoreUpdater(from, to, reports.Add, end => reports.Add(-end), Spawn(new Rotate()));
        Host.Run(10);
        Assert.Equal(first, reports.Take(first.Length));
        Assert.Equal(-to, reports[^1]);
    }

    [Theory]
    [InlineData(false, new[] { 5, 4, 1, 0 })]
    [InlineData(true, new[] { 5, 4, 3, 2, 1, 0 })]
    public void A_countdown_reports_each_drop_once_and_only_a_stopwatch_ignores_the_clock_being_set(bool stopwatch, int[] expected)
    {
        var center = Spawn(stopwatch ? new StopwatchCountDownCenter() : new CountDownCenter());
        center.StartCountDown(9, "ad", _ => Assert.Fail("It was replaced."));
        center.StartCountDown(5, "ad", reports.Add);
        Host.Run(1.5);
        // After 1.5 s the reports are 5 and 4. Setting the clock on by 3 s leaves 0.5 s, reported
        // as 1, so the plain countdown skips 3 and 2; the stopwatch goes on through them.
        Host.Clock.UtcNow += TimeSpan.FromSeconds(3);
        Host.Run(5);

        Assert.Equal(expected, reports);
        // The countdown is over, so there is nothing left to attach an action to.
        Assert.False(center.AddCountDownAction("ad", reports.Add));
    }

    [Fact]
    public void The_last_report_may_start_the_next_countdown_of_the_same_key()
    {
        var center = Spawn(new CountDownCenter());
        // The new countdown starts inside the old one's last report. Clearing away the old one
        // afterwards must not remove the new one under the same key.
        center.StartCountDown(0, "ad", _ => center.StartCountDown(1, "ad", reports.Add));
        Host.Run(2);
        Assert.Equal([1, 0], reports);
    }

    [Fact]
    public void Days_are_local_and_weeks_turn_on_sunday_at_eight_utc()
    {
        Host.Clock.Zone = TimeZoneInfo.CreateCustomTimeZone("East", TimeSpan.FromHours(9), null, null);
        // The date is taken as local time: 17:00 at nine hours ahead is 08:00 UTC. Seven hours
        // later it is midnight there but 15:00 UTC, so the second before belongs to another local
        // day and the same UTC day.
        int sundayAtEight = TimeUtil.ConverToUnixTimestamp(new DateTime(2026, 3, 8, 17, 0, 0));
        int localMidnight = sundayAtEight + 7 * 3600;

        Assert.Equal(new DateTime(2026, 3, 8, 8, 0, 0), TimeUtil.UnixTimeStampToDateTimeUTC(sundayAtEight));
        Assert.False(TimeUtil.IsSameWeek(sundayAtEight - 1, sundayAtEight));
        Assert.True(TimeUtil.IsSameWeek(sundayAtEight, sundayAtEight + 7 * TimeUtil.SecondsPerDay - 1));
        Assert.True(TimeUtil.IsLater(localMidnight, localMidnight - 1) && TimeUtil.IsSameDayUTC(localMidnight, localMidnight - 1));
        Assert.Equal((3 * 3600, 11), (TimeUtil.SecondsToTomorrow(), TimeUtil.GetCurrentWeekOfYear()));
        // Calendar dates are counted, not elapsed time, which is little more than 365 days.
        Assert.Equal(366, TimeUtil.CalculateDays(new DateTime(2025, 3, 1, 0, 1, 0), new DateTime(2024, 2, 29, 23, 0, 0)));
        Assert.Equal("March,8th,2026", TimeUtil.TimeFormatInYearMonthDay(sundayAtEight));
    }

    /// <summary>
    /// Exactly 86,400 seconds still count as 24 hours; days appear above that. The rough form
    /// rounds down, so 60 hours are "2 days", and the minutes never turn into hours.
    /// </summary>
    [Theory]
    [InlineData(3_725, "62:05", "01:02:05", "1 hour")]
    [InlineData(7_200, "120:00", "02:00:00", "2 hours")]
    [InlineData(86_400, "1440:00", "24:00:00", "24 hours")]
    [InlineData(90_000, "1500:00", "1d 1h", "1 day")]
    [InlineData(216_000, "3600:00", "2d 12h", "2 days")]
    public void Durations_are_worded(int seconds, string minutes, string clock, string rough) => Assert.Equal(
        (minutes, clock, rough),
        (TimeUtil.TimeFormatInMinSec(seconds), TimeUtil.TimeFormatDayOrInHrsMinSec(seconds),
            TimeUtil.TimeFormatDaysOrHours(seconds)));
}
