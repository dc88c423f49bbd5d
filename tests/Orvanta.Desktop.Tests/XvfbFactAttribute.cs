namespace Orvanta.Desktop.Tests;

/// <summary>A test that needs a virtual X display; it is skipped, saying why, only when Xvfb is not installed.</summary>
public sealed class XvfbFactAttribute : FactAttribute
{
    public XvfbFactAttribute()
    {
        if (DesktopProcess.FindXvfb() == null)
            Skip = "Xvfb is not installed (apt-get install xvfb); the window smoke test needs it.";
    }
}
