using System.Numerics;
using Orvanta.Engine.UI;

namespace com.tavrin.Orvanta;

/// <summary>Sets up a form group: the restaurant's groups lay out on 1080 × 1920, the cube game's on 640 × 1136 (matching width).</summary>
public static class UGuiGroupHelper
{
    public const int DepthFactor = 10000;
    public static readonly string[] RestaurantUIGroups = ["DefaultGroup", "UIGroup"];

    /// <summary>The group's name from its object name ("UI Form Group - default" gives "default").</summary>
    public static string GroupName(string objectName)
    {
        string[] parts = objectName.Split('-');
        return (parts.Length > 1 ? parts[1] : parts[0]).Trim();
    }

    public static void Configure(UIGroup group) =>
        group.ReferenceResolution = Array.IndexOf(RestaurantUIGroups, group.Name) >= 0
            ? new Vector2(1080, 1920)
            : new Vector2(640, 1136);
}
