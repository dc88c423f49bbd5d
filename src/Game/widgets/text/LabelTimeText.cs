using com.tavrin;
using Orvanta.Engine.UI;

namespace Orvanta.Game.Widgets;

/// <summary>Count-down texts written straight into a label, so a timer ticking every second allocates nothing.</summary>
public static class LabelTimeText
{
    /// <summary>Shows the time as <see cref="TimeSpanExtension.TimeFormat"/> writes it.</summary>
    public static void SetTime(this UILabel label, TimeSpan span, bool unit = true)
    {
        Span<char> text = stackalloc char[TimeSpanExtension.TimeFormatLength];
        span.TryFormatTime(text, out int written, unit);
        label.SetText(text[..written]);
    }
}
