using System.Globalization;

namespace Varnholt;

/// <summary>The device's clock as numbers, day arithmetic and time texts. "Local" means the device's time zone.</summary>
public static class TimeUtil
{
    public const int SecondsPerDay = 86_400;

    private const int SecondsPerHour = 3_600;
    private const int WeekStartsAtUtcHour = 8;

    /// <summary>The server's time as a local date; the device's while there is no server clock.</summary>
    public static DateTime ServerTime => Reg.ServerClock?.ServerTime ?? LocalNow;

    private static DateTime UtcNow => Clock.GetUtcNow().UtcDateTime;

    private static DateTime LocalNow => ToLocal(UtcNow);

    private static TimeProvider Clock => Time.Clock;

    public static int GetCurrentUnixTimeStamp() => ConverToUnixTimestamp(UtcNow);

    public static double GetCurrentUnixTimeStampMil() => (UtcNow - DateTime.UnixEpoch).TotalMilliseconds;

    /// <summary>Rounded, where <see cref="GetCurrentUnixTimeStamp"/> truncates.</summary>
    public static string GetCurrentUnixTimeStampStr() => Convert.ToInt64((UtcNow - DateTime.UnixEpoch).TotalSeconds).ToString();

    /// <summary>Milliseconds since 1970 on the local wall clock.</summary>
    public static long GetMillionSeconds() => (LocalNow.Ticks - DateTime.UnixEpoch.Ticks) / TimeSpan.TicksPerMillisecond;

    public static int GetServerTimestamp() => Reg.ServerClock?.GetServerTimestamp() ?? GetCurrentUnixTimeStamp();

    public static DateTime UnixTimeStampToDateTime(double seconds) => ToLocal(UnixTimeStampToDateTimeUTC(seconds));

    public static DateTime UnixTimeStampToDateTimeUTC(double seconds) => DateTime.UnixEpoch.AddSeconds(seconds);

    /// <summary>A date that is not marked as UTC counts as local.</summary>
    public static int ConverToUnixTimestamp(DateTime date)
    {
        var offset = date.Kind == DateTimeKind.Utc
            ? TimeSpan.Zero
            : Clock.LocalTimeZone.GetUtcOffset(DateTime.SpecifyKind(date, DateTimeKind.Unspecified));
        return (int)(date - DateTime.UnixEpoch - offset).TotalSeconds;
    }

    public static int GetCurrentWeekOfYear() => GetCurrentWeekOfYear(GetCurrentUnixTimeStamp());

    /// <summary>Week 1 holds the first of January, and weeks begin on Sunday.</summary>
    public static int GetCurrentWeekOfYear(double time) =>
        CultureInfo.InvariantCulture.Calendar.GetWeekOfYear(
            UnixTimeStampToDateTime(time), CalendarWeekRule.FirstDay, DayOfWeek.Sunday);

    /// <summary>These weeks run from Sunday 08:00 UTC.</summary>
    public static bool IsSameWeek(double seconds1, double seconds2) => WeekStart(seconds1) == WeekStart(seconds2);

    public static bool IsSameDay(double seconds1, double seconds2) =>
        UnixTimeStampToDateTime(seconds1).Date == UnixTimeStampToDateTime(seconds2).Date;

    public static bool IsSameDayUTC(double seconds1, double seconds2) =>
        UnixTimeStampToDateTimeUTC(seconds1).Date == UnixTimeStampToDateTimeUTC(seconds2).Date;

    /// <summary>Whether the first time falls on a later local day than the second.</summary>
    public static bool IsLater(double seconds1, double seconds2) =>
        IsLater(UnixTimeStampToDateTime(seconds1), UnixTimeStampToDateTime(seconds2));

    public static bool IsLater(DateTime date, DateTime lastDate) => date.Date > lastDate.Date;

    /// <summary>Calendar days between two dates, whatever their times of day.</summary>
    public static long CalculateDays(DateTime end, DateTime start) => (end.Date - start.Date).Days;

    public static int SecondsToTomorrow()
    {
        var now = LocalNow;
        return (int)(now.Date.AddDays(1) - now).TotalSeconds;
    }

    public static string TimeFormatInMinSec(int timeLeft)
    {
        int minutes = (int)Math.Floor(timeLeft / 60.0);
        return $"{minutes:00}:{timeLeft - 60 * minutes:00}";
    }

    public static string TimeFormatInHrsMinSec(int seconds) => $"{TimeFormatInHrsMin(seconds)}:{seconds % 60:00}";

    public static string TimeFormatInHrsMin(int seconds) => $"{seconds / SecondsPerHour:00}:{seconds / 60 % 60:00}";

    public static string TimeFormatInYearMonthDay(double timeStamp) =>
        $"{TimeFormatInMonthDay(timeStamp)},{UnixTimeStampToDateTimeUTC(timeStamp).Year}";

    public static string TimeFormatInMonthDay(double timeStamp) => UnixTimeStampToDateTimeUTC(timeStamp).ToString("MMMM,d'th'");

    public static string TimeFormatDayOrInHrsMinSec(int seconds) => seconds <= SecondsPerDay
        ? TimeFormatInHrsMinSec(seconds)
        : $"{seconds / SecondsPerDay}d {Math.Round((double)(seconds % SecondsPerDay) / SecondsPerHour)}h";

    public static string TimeFormatDaysOrHours(int seconds)
    {
        int hours = seconds / SecondsPerHour;
        var (count, unit) = hours <= 24 ? (hours, "hour") : ((int)Math.Round(hours / 24.0), "day");
        return $"{count} {unit}{(count > 1 ? "s" : "")}";
    }

    private static DateTime ToLocal(DateTime utc) => TimeZoneInfo.ConvertTimeFromUtc(utc, Clock.LocalTimeZone);

    private static DateTime WeekStart(double seconds)
    {
        var day = UnixTimeStampToDateTimeUTC(seconds).AddHours(-WeekStartsAtUtcHour).Date;
        return day.AddDays(-(int)day.DayOfWeek);
    }
}
