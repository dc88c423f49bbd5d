namespace Orvanta.Desktop.Rendering;

/// <summary>Reads the anti-aliasing choice from the command line or the setting "Desktop.AntiAliasing" and settles "auto" once the renderer is known.</summary>
public static class AntiAliasingChoice
{
    public const string Setting = "Desktop.AntiAliasing";

    private static readonly string[] s_SoftwareRenderers = ["llvmpipe", "softpipe", "swrast", "software", "swiftshader", "lavapipe"];

    public static bool TryParse(string? text, out AntiAliasing choice)
    {
        switch (text?.Trim().ToLowerInvariant())
        {
            case "auto": choice = AntiAliasing.Auto; return true;
            case "msaa": choice = AntiAliasing.Msaa; return true;
            case "off": choice = AntiAliasing.Off; return true;
            default: choice = AntiAliasing.Auto; return false;
        }
    }

    /// <summary>The command line wins over the setting; a setting that does not parse counts as auto.</summary>
    public static AntiAliasing From(AntiAliasing? option, string setting) =>
        option ?? (TryParse(setting, out var chosen) ? chosen : AntiAliasing.Auto);

    /// <summary>Whether "auto" should multisample on the named renderer (the GL renderer string; null when unknown).</summary>
    public static bool AutoUsesMsaa(string? renderer) => renderer != null && !IsSoftware(renderer);

    /// <summary>Whether the CPU draws every pixel (llvmpipe and the like).</summary>
    public static bool IsSoftware(string renderer) =>
        Array.Exists(s_SoftwareRenderers, name => renderer.Contains(name, StringComparison.OrdinalIgnoreCase));
}
