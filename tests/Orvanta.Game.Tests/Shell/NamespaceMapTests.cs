/*
 * Reads the C# sources of the game and the engine as text and compares each file's declared
 * namespace with the one expected for its folder. For the game the expectation comes from two
 * tables: one by room, and one by room and type that takes precedence. For the engine it is built
 * from the first folder of the path. Both tests gather all mismatches before asserting, so one run
 * reports the full list.
 */
using System.Text.RegularExpressions;
using Orvanta.Engine.Assets;

namespace Orvanta.Game.Tests.Shell;

/// <summary>
/// Each folder's files sit in the namespace the README's table gives it, so that a new file is not left in the
/// global namespace or in a neighbour's. The types the original placed elsewhere are named here one by one.
/// </summary>
public sealed partial class NamespaceMapTests
{
    /// <summary>
    /// Keys are rooms as RoomDirectionTests.RoomOf returns them, plus shell/ui/pictures. A file in
    /// a room without an entry is expected in "?" and so reported, unless one of its types is
    /// listed in s_Placed.
    /// </summary>
    private static readonly Dictionary<string, string> s_RoomNamespaces = new()
    {
        ["shell"] = "com.tavrin.Orvanta",
        ["shell/procedures"] = "com.tavrin.Orvanta",
        ["cube"] = "com.tavrin.Orvanta",
        ["shell/ui"] = "com.tavrin",
        ["shell/ui/pictures"] = "Orvanta.Game.Pictures",
        ["shell/account"] = "com.tavrin",
        ["shell/sound"] = "Orvanta.Game.Sound",
        ["restaurant/flow"] = "Restaurant",
        ["restaurant/world"] = "Orvanta.Game.World",
        ["restaurant/screens"] = "Orvanta.Game.Screens",
        ["restaurant/guide"] = "Orvanta.Game.Guide",
        ["restaurant/economy"] = "Orvanta.Game.Economy",
        ["redeem"] = "Orvanta.Game.Redeem",
        ["platform"] = "Orvanta.Game.Platform",
        ["widgets"] = "Orvanta.Game.Widgets",
    };

    /// <summary>Room and type of those the original placed outside their room's namespace ("" is the global one).</summary>
    private static readonly Dictionary<(string Room, string Type), string> s_Placed = new()
    {
        [("shell/ui", "UGui")] = "",
        [("shell/ui", "UGuiGroupHelper")] = "com.tavrin.Orvanta",
        [("restaurant/screens", "UIExtension")] = "",
        [("restaurant/economy", "DRAchievement")] = "",
        [("restaurant/economy", "DRCharactor")] = "",
        [("restaurant/economy", "DRShop")] = "",
        [("restaurant/economy", "DRCard")] = "",
        [("restaurant/economy", "DRCommodity")] = "",
        [("restaurant/economy", "DRAudio")] = "",
        [("restaurant/economy", "DRMagicStoreKeeper")] = "Restaurant",
        [("platform", "DRPurchaser")] = "",
    };

    [Fact]
    public void Every_file_of_the_game_is_in_its_rooms_namespace_or_where_the_original_placed_its_type()
    {
        string root = Path.Combine(AssetRoot.Find(), "src", "Game");
        var misplaced = new List<string>();
        foreach (var (relative, source) in Sources(root))
        {
            // RoomOf keeps at most two path parts, so shell/ui/pictures/A.cs would come out as
            // shell/ui. The pictures folder has its own namespace and is therefore picked out
            // first.
            string room = relative.StartsWith("shell/ui/pictures/", StringComparison.Ordinal) ? "shell/ui/pictures" : RoomDirectionTests.RoomOf(relative);
            // The lookup gives null for a type that is not listed and "" for one placed in the
            // global namespace, so the test must be for null, not for emptiness. The first listed
            // type in the file decides for the whole file: one declaring UGui in shell/ui is
            // expected in "", not in com.tavrin.
            string expected = Declared().Matches(source)
                .Select(match => s_Placed.GetValueOrDefault((room, match.Groups[1].Value)))
                .FirstOrDefault(placed => placed != null) ?? s_RoomNamespaces.GetValueOrDefault(room, "?");
            string actual = NamespaceOf(source);
            if (actual != expected)
                misplaced.Add($"{relative}: '{actual}', not '{expected}'");
        }

        Assert.True(misplaced.Count == 0, "Files outside their folder's namespace: " + string.Join(", ", misplaced));
    }

    [Fact]
    public void Every_file_of_the_engine_is_in_the_namespace_of_its_folder()
    {
        string root = Path.Combine(AssetRoot.Find(), "src", "Engine");
        // Deeper folders share the namespace of the top one: UI/Parts/A.cs is expected in
        // Orvanta.Engine.UI.
        var misplaced = Sources(root)
            .Where(file => NamespaceOf(file.Source) != "Orvanta.Engine." + file.Relative.Split('/')[0])
            .Select(file => $"{file.Relative}: '{NamespaceOf(file.Source)}'")
            .ToList();

        Assert.True(misplaced.Count == 0, "Files outside their folder's namespace: " + string.Join(", ", misplaced));
    }

    /// <summary>
    /// Separators become '/' so that the prefix checks here and the room keys work on Windows too.
    /// Build output is skipped only where obj or bin lies directly under the root.
    /// </summary>
    private static IEnumerable<(string Relative, string Source)> Sources(string root) =>
        Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories)
            .Select(path => (Relative: Path.GetRelativePath(root, path).Replace('\\', '/'), Path: path))
            .Where(file => !file.Relative.StartsWith("obj/", StringComparison.Ordinal) && !file.Relative.StartsWith("bin/", StringComparison.Ordinal))
            .Select(file => (file.Relative, File.ReadAllText(file.Path)));

    /// <summary>
    /// A file without a match yields "", the same value s_Placed uses for the global namespace. A
    /// namespace written with braces has no semicolon after its name and also yields "".
    /// </summary>
    private static string NamespaceOf(string source) => FileNamespace().Match(source) is { Success: true } match ? match.Groups[1].Value : "";

    [GeneratedRegex(@"^namespace\s+([\w\.]+)\s*;", RegexOptions.Multiline)]
    private static partial Regex FileNamespace();

    /// <summary>The file's own types: those declared at the start of a line, as the files declare them.</summary>
    [GeneratedRegex(@"^(?:(?:public|internal|static|sealed|abstract|partial|readonly|ref|file)\s+)*(?:class|struct|record|enum|interface)\s+([A-Za-z_]\w*)", RegexOptions.Multiline)]
    private static partial Regex Declared();
}
