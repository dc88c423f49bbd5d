using System.Globalization;
using System.Text;

namespace com.tavrin;

/// <summary>Duration texts for count-downs and offline times.</summary>
public static class TimeSpanExtension
{
    /// <summary>The longest text <see cref="TimeFormat"/> gives.</summary>
    public const int TimeFormatLength = 32;

    /// <summary>"HHh:MMm:SSs" with units, "HH:MM:SS" without; hours are the total hours, so 30 hours give "30".</summary>
    public static string TimeFormat(this TimeSpan span, bool unit = true)
    {
        Span<char> text = stackalloc char[TimeFormatLength];
        span.TryFormatTime(text, out int written, unit);
        return new string(text[..written]);
    }

    /// <summary>The <see cref="TimeFormat"/> text written into <paramref name="destination"/>, for a count-down that must not allocate.</summary>
    public static bool TryFormatTime(this TimeSpan span, Span<char> destination, out int written, bool unit = true)
    {
        written = 0;
        return TwoDigits((int)Math.Floor(span.TotalHours), destination, ref written) && Append(unit ? "h:" : ":", destination, ref written)
            && TwoDigits(span.Minutes, destination, ref written) && Append(unit ? "m:" : ":", destination, ref written)
            && TwoDigits(span.Seconds, destination, ref written) && Append(unit ? "s" : string.Empty, destination, ref written);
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

    private static bool TwoDigits(int value, Span<char> destination, ref int written)
    {
        if (value <= 0)
            return Append("00", destination, ref written);
        if (!value.TryFormat(destination[written..], out int n, "00", CultureInfo.InvariantCulture))
            return false;
        written += n;
        return true;
    }

    private static bool Append(string text, Span<char> destination, ref int written)
    {
        if (!text.AsSpan().TryCopyTo(destination[written..]))
            return false;
        written += text.Length;
        return true;
    }
}
