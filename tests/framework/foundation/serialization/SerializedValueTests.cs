/*
 * Pins down how the saved time and colour types map to DateTime and Color, with dates chosen at
 * the edges of the calendar.
 */
using Kiroa.Serialization;

namespace Kiroa.Tests.Foundation;

public sealed class SerializedValueTests
{
    [Fact]
    public void A_saved_time_follows_the_calendar_to_the_minute()
    {
        // The 59 seconds must be cut off and not rounded: from 23:59 a rounded minute would land
        // on the next day.
        for (var day = new DateTime(1899, 1, 1, 23, 59, 0); day.Year < 2101; day = day.AddDays(13))
            Assert.Equal(day, SerializedTime.FromDateTime(day.AddSeconds(59)).ToDateTime());
        // 2017 has no 29 February, so a year after that day in 2016 is the 28th.
        Assert.Equal(new(2017, 2, 28, 23, 59), new SerializedTime(2016, 2, 29, 23, 59).AddYears(1));
        Assert.True(
            new SerializedTime(2017, 5, 1, 12, 0) - TimeSpan.FromSeconds(1) == new SerializedTime(2017, 5, 1, 11, 59)
        );
        Assert.NotEqual(new(2017, 5, 1, 12, 0), new SerializedTime(2018, 5, 1, 12, 0));
    }

    /// <summary>
    /// 1900 is divisible by 100 but not by 400 and so has no 29 February. 2000 has one, so the last
    /// row gets past the date and fails on hour 24.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0, "BadYearMonthDay")]
    [InlineData(1900, 2, 29, 0, "BadYearMonthDay")]
    [InlineData(2000, 2, 29, 24, "BadHourMinuteSecond")]
    public void A_time_that_does_not_exist_fails_when_it_is_used(
        int year,
        int month,
        int day,
        int hour,
        string message
    ) =>
        Assert.Equal(
            message,
            Assert
                .Throws<ArgumentOutOfRangeException>(() => new SerializedTime(year, month, day, hour, 0).Ticks)
                .Message
        );

    [Fact]
    public void A_saved_colour_has_its_alpha_first() =>
        Assert.Equal(new Color(1, 0, 0, 0.5f), (Color)new SerializedColor(0.5f, 1, 0, 0));
}
