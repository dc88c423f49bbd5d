namespace Orvanta.Desktop.Tests;

/// <summary>A test that needs a virtual X display; it is skipped, saying why, only when xvfb-run is not installed.</summary>
public sealed class XvfbFactAttribute : FactAttribute
{
    public XvfbFactAttribute()
    {
        if (DesktopProcess.FindXvfbRun() == null)
            Skip = "xvfb-run is not installed (apt-get install xvfb xauth); the window smoke test needs it.";
    }
}
