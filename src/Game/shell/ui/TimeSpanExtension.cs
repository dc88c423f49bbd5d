using System.Globalization;
using System.Text;

namespace com.tavrin;

/// <summary>Duration texts for count-downs and offline times.</summary>
public static class TimeSpanExtension
{
    /// <summary>"HHh:MMm:SSs" with units, "HH:MM:SS" without; hours are the total hours, so 30 hours give "30".</summary>
    public static string TimeFormat(this TimeSpan span, bool unit = true)
    {
        string hours = TwoDigits((int)Math.Floor(span.TotalHours));
        string minutes = TwoDigits(span.Minutes);
        string seconds = TwoDigits(span.Seconds);
        return unit ? hours + "h:" + minutes + "m:" + seconds + "s" : hours + ":" + minutes + ":" + seconds;
    }

    /// <summary>Only the parts that are not zero, without padding: one hour and five seconds give "1h5s", three days and two hours "3d2h".</summary>
    public static string TimeFormatGuaJi(this TimeSpan span)
    {
        var text = new StringBuilder();
        // Whole days count too: a player away for days must not read only the hours left over.
        if (span.Days > 0)
            text.Append(span.Days.ToString(CultureInfo.InvariantCulture)).Append('d');
        if (span.Hours > 0)
            text.Append(span.Hours.ToString(CultureInfo.InvariantCulture)).Append('h');
        if (span.Minutes > 0)
            text.Append(span.Minutes.ToString(CultureInfo.InvariantCulture)).Append('m');
        if (span.Seconds > 0)
            text.Append(span.Seconds.ToString(CultureInfo.InvariantCulture)).Append('s');
        return text.ToString();
    }

    private static string TwoDigits(int value) => value <= 0 ? "00" : value.ToString("00", CultureInfo.InvariantCulture);
}
