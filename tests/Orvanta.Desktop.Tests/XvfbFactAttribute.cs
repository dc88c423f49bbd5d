namespace Orvanta.Desktop.Tests;

/// <summary>
/// A test that needs a virtual X display. Without Xvfb it is skipped, saying why, on a developer's machine; under CI
/// (CI=true) it runs and fails, so a CI run can never pass without its window tests.
/// </summary>
public sealed class XvfbFactAttribute : FactAttribute
{
    public XvfbFactAttribute() => Skip = SkipReason(DesktopProcess.FindXvfb(), Environment.GetEnvironmentVariable("CI"));

    public static string? SkipReason(string? xvfb, string? ci) =>
        xvfb != null || string.Equals(ci, "true", StringComparison.OrdinalIgnoreCase)
            ? null
            : "Xvfb is not installed (apt-get install xvfb); the window smoke test needs it.";
}
