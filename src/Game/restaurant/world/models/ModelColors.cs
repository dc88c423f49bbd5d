using Orvanta.Engine.Core;

namespace Orvanta.Game.World;

/// <summary>Colours picked from a name, so rows without a look of their own still differ from each other.</summary>
public static class ModelColors
{
    private static readonly Color[] s_Bright =
    [
        Color.FromHex(0xFF6B6B), Color.FromHex(0x4D96FF), Color.FromHex(0xFFD93D), Color.FromHex(0x6BCB77),
        Color.FromHex(0xB983FF), Color.FromHex(0xFF9F45), Color.FromHex(0x3ED1C6), Color.FromHex(0xFF7AB6),
    ];

    public static Color FromName(string name) => Pick(s_Bright, name, 0);

    /// <summary>An entry of a list chosen by a stable hash of the name; the salt picks independent choices from one name.</summary>
    public static T Pick<T>(IReadOnlyList<T> options, string name, int salt)
    {
        uint hash = 2166136261u ^ (uint)salt * 16777619u;
        foreach (char c in name)
            hash = (hash ^ c) * 16777619u;
        return options[(int)(hash % (uint)options.Count)];
    }
}
