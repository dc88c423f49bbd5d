using System.Text.RegularExpressions;
using Orvanta.Engine.Assets;
using Orvanta.Engine.Hosting;

namespace Orvanta.Game.Tests.Shell;

/// <summary>
/// The game's rooms (folders) use each other in one direction, as the README draws them: a source file names only
/// types of its own room and of the rooms below it. Everyone may reach the two locators.
/// </summary>
public sealed partial class RoomDirectionTests
{
    /// <summary>From the bottom up.</summary>
    private static readonly string[] s_Rooms =
    [
        "shell/ui", "shell/sound", "restaurant/economy", "shell/account", "widgets", "platform", "redeem", "cube",
        "shell/procedures", "restaurant/world", "restaurant/screens", "restaurant/guide", "restaurant/flow", "shell",
    ];

    private static readonly HashSet<string> s_Locators = ["GameEntry", "RestaurantGameEntry"];

    [Fact]
    public void No_file_names_a_type_of_a_room_above_its_own()
    {
        string root = Path.Combine(AssetRoot.Find(), "src", "Game");
        var files = Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories)
            .Where(path => !path.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}") && !path.Contains($"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}"))
            .Select(path => (Relative: Path.GetRelativePath(root, path).Replace('\\', '/'), Code: Code(File.ReadAllText(path))))
            .ToList();
        // A name declared in two rooms, or also by the engine, cannot be told apart here and is left out.
        var engineTypes = typeof(GameHost).Assembly.GetTypes().Select(type => type.Name).ToHashSet();
        var roomOfType = files
            .SelectMany(file => Declared().Matches(file.Code).Select(match => (Type: match.Groups[1].Value, Room: RoomOf(file.Relative))))
            .Where(declared => !engineTypes.Contains(declared.Type))
            .GroupBy(declared => declared.Type)
            .Where(group => group.Select(declared => declared.Room).Distinct().Count() == 1)
            .ToDictionary(group => group.Key, group => group.First().Room);

        var upwards = new List<string>();
        foreach (var (relative, code) in files.Where(file => !s_Locators.Contains(Path.GetFileNameWithoutExtension(file.Relative))))
        {
            string room = RoomOf(relative);
            var members = Member().Matches(code).Select(match => match.Groups[1].Value).ToHashSet();
            foreach (string name in Name().Matches(code).Select(match => match.Value).Distinct())
            {
                if (s_Locators.Contains(name) || members.Contains(name) || !roomOfType.TryGetValue(name, out string? other))
                    continue;
                if (Array.IndexOf(s_Rooms, other) > Array.IndexOf(s_Rooms, room))
                    upwards.Add($"{relative}: {name} ({other})");
            }
        }

        Assert.True(upwards.Count == 0, "Files that reach a room above their own: " + string.Join(", ", upwards));
    }

    [Fact]
    public void Every_folder_of_the_game_is_a_room()
    {
        string root = Path.Combine(AssetRoot.Find(), "src", "Game");
        var rooms = Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories)
            .Select(path => Path.GetRelativePath(root, path).Replace('\\', '/'))
            .Where(relative => !relative.StartsWith("obj/") && !relative.StartsWith("bin/"))
            .Select(RoomOf)
            .Distinct();

        Assert.All(rooms, room => Assert.Contains(room, s_Rooms));
    }

    internal static string RoomOf(string relative)
    {
        string[] parts = relative.Split('/');
        return parts.Length > 2 && parts[0] is "restaurant" or "shell" ? parts[0] + "/" + parts[1] : parts[0];
    }

    /// <summary>The code without comments and texts, which name no type.</summary>
    private static string Code(string source) => Text().Replace(Comment().Replace(source, " "), "\"\"");

    [GeneratedRegex(@"//[^\n]*|/\*.*?\*/", RegexOptions.Singleline)]
    private static partial Regex Comment();

    [GeneratedRegex(@"\$?@?""(?:\\.|""""|[^""\\\n])*""")]
    private static partial Regex Text();

    [GeneratedRegex(@"\b(?:class|struct|record|enum|interface)\s+(?!(?:is|as|in|with|and|or|not)\b)([A-Za-z_]\w*)")]
    private static partial Regex Declared();

    /// <summary>Members the file declares, whose names may match a type's.</summary>
    [GeneratedRegex(@"\b(?!(?:new|return|throw|await|yield|case|is|as|in|out|ref|else|typeof|nameof|using)\b)\w[\w<>\[\]?,]*\s+([A-Za-z_]\w*)\s*(?:=>|\{|;|=|\()")]
    private static partial Regex Member();

    /// <summary>A name that is not reached through a dot.</summary>
    [GeneratedRegex(@"(?<![\.\w])[A-Za-z_]\w*\b")]
    private static partial Regex Name();
}
