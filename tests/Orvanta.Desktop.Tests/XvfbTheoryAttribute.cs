namespace Orvanta.Desktop.Tests;

/// <summary>A table of cases that needs a virtual X display, skipped or failed as <see cref="XvfbFactAttribute"/> says.</summary>
public sealed class XvfbTheoryAttribute : TheoryAttribute
{
    public XvfbTheoryAttribute() => Skip = XvfbFactAttribute.SkipReason(DesktopProcess.FindXvfb(), Environment.GetEnvironmentVariable("CI"));
}
