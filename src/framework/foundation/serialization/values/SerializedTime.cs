/*
 * Stores a date and time as five plain numbers and does its arithmetic by way of DateTime. The
 * constructor accepts any numbers; Ticks checks them, and conversions, additions and the
 * comparison operators all pass through it. Results come back through FromDateTime, which cuts off
 * anything below a minute.
 */
namespace Kiroa.Serialization;

/// <summary>A saved moment, to the minute. Its fields are checked only when it is used as a date.</summary>
[Serializable]
public readonly struct SerializedTime(int year, int month, int day, int hour, int minute)
{
    public const long TicksPerMillisecond = TimeSpan.TicksPerMillisecond;
    public const long TicksPerSecond = TimeSpan.TicksPerSecond;
    public const long TicksPerMinute = TimeSpan.TicksPerMinute;
    public const long TicksPerHour = TimeSpan.TicksPerHour;
    public const long TicksPerDay = TimeSpan.TicksPerDay;

    /// <summary>
    /// Entry month - 1 is the number of days in the year before that month begins.
    /// </summary>
    private static readonly int[] DaysToMonth365 = [0, 31, 59, 90, 120, 151, 181, 212, 243, 273, 304, 334, 365];
    private static readonly int[] DaysToMonth366 = [0, 31, 60, 91, 121, 152, 182, 213, 244, 274, 305, 335, 366];

    private readonly int year = year;
    private readonly int month = month;
    private readonly int day = day;
    private readonly int hour = hour;
    private readonly int minute = minute;

    public int Year => year;
    public int Month => month;
    public int Day => day;
    public int Minute => minute;
    public long Ticks => DateToTicks(year, month, day) + TimeToTicks(hour, minute);

    public static SerializedTime FromDateTime(DateTime dateTime) =>
        new(dateTime.Year, dateTime.Month, dateTime.Day, dateTime.Hour, dateTime.Minute);

    public static long DateToTicks(int year, int month, int day)
    {
        // Year and month are tested first, because DaysInMonth itself throws when they are out of
        // range.
        if (year is < 1 or > 9999 || month is < 1 or > 12 || day < 1 || day > DateTime.DaysInMonth(year, month))
            throw new ArgumentOutOfRangeException(null, "BadYearMonthDay");
        var daysToMonth = DateTime.IsLeapYear(year) ? DaysToMonth366 : DaysToMonth365;
        var past = year - 1;
        // For 1 March 2024, past is 2023: 738395 + 505 - 20 + 5 + 60 + 1 - 1 = 738945 whole days
        // since 1 January of year 1.
        return (past * 365 + past / 4 - past / 100 + past / 400 + daysToMonth[month - 1] + day - 1) * TicksPerDay;
    }

    public static long TimeToTicks(int hour, int minute) =>
        hour is >= 0 and < 24 && minute is >= 0 and < 60
            ? hour * TicksPerHour + minute * TicksPerMinute
            : throw new ArgumentOutOfRangeException(null, "BadHourMinuteSecond");

    public DateTime ToDateTime() => new(Ticks);

    public SerializedTime AddYears(int years) => FromDateTime(ToDateTime().AddYears(years));

    public SerializedTime AddMonths(int months) => FromDateTime(ToDateTime().AddMonths(months));

    public SerializedTime AddDays(double days) => FromDateTime(ToDateTime().AddDays(days));

    /// <summary>
    /// Fractions are cut, not rounded: 10:00 plus 0.5 minutes stays 10:00, while minus 0.5 gives
    /// 9:59.
    /// </summary>
    public SerializedTime AddMinutes(double minutes) => FromDateTime(ToDateTime().AddMinutes(minutes));

    /// <summary>
    /// Compares the fields directly, so unlike the == operator it does not throw on numbers that
    /// form no date.
    /// </summary>
    public override bool Equals(object? other) =>
        other is SerializedTime time
        && (year, month, day, hour, minute) == (time.year, time.month, time.day, time.hour, time.minute);

    /// <summary>
    /// The year is left out, so the same moment in different years shares a hash and Equals tells
    /// them apart.
    /// </summary>
    public override int GetHashCode() => month ^ (day << 2) ^ (hour >> 2) ^ (minute >> 1);

    public static SerializedTime operator +(SerializedTime time, TimeSpan duration) =>
        FromDateTime(time.ToDateTime() + duration);

    public static SerializedTime operator -(SerializedTime time, TimeSpan duration) =>
        FromDateTime(time.ToDateTime() - duration);

    public static bool operator ==(SerializedTime a, SerializedTime b) => a.Ticks == b.Ticks;

    public static bool operator !=(SerializedTime a, SerializedTime b) => a.Ticks != b.Ticks;

    public static bool operator <(SerializedTime a, SerializedTime b) => a.Ticks < b.Ticks;

    public static bool operator <=(SerializedTime a, SerializedTime b) => a.Ticks <= b.Ticks;

    public static bool operator >(SerializedTime a, SerializedTime b) => a.Ticks > b.Ticks;

    public static bool operator >=(SerializedTime a, SerializedTime b) => a.Ticks >= b.Ticks;
}
