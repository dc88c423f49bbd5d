/*
 * Finds by reflection the string constants in the game's assembly that hold a path under "Assets/"
 * with a "UI" folder, and checks that the resource manager builds a form from each. A new form
 * constant is covered without touching the test, but only if it is a const: a static readonly
 * field is not literal and is passed over.
 */
using System.Reflection;
using Orvanta.Engine.Core;
using Orvanta.Engine.Resources;
using Orvanta.Engine.UI;
using Orvanta.Game.Screens;

namespace Orvanta.Game.Tests.Shell;

public sealed class FormPathTests
{
    /// <summary>Every form path the game's code names: its constants under a "UI" folder.</summary>
    private static IEnumerable<(string Owner, string Path)> FormPaths() =>
        from type in typeof(UI_Card).Assembly.GetTypes()
        from field in type.GetFields(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.DeclaredOnly)
        where field.IsLiteral && field.FieldType == typeof(string)
        let path = (string)field.GetRawConstantValue()!
        where path.StartsWith("Assets/", StringComparison.Ordinal) && path.Contains("/UI/", StringComparison.Ordinal)
        select (type.Name + "." + field.Name, path);

    [Fact]
    public void Every_form_path_the_game_opens_builds_a_form()
    {
        var resources = new ResourceManager("Assets", new MainThreadQueue());
        resources.RegisterAssembly(typeof(UI_Card).Assembly);
        var paths = FormPaths().ToList();

        // Failures are gathered with the constant that names them, so one run lists every bad
        // path.
        var broken = paths
            .Where(entry => !resources.TryLoadNow(entry.Path, out object? asset, out _) || asset is not UIFormLogic)
            .Select(entry => $"{entry.Owner} = {entry.Path}")
            .ToList();

        // Guards the scan itself: if it found nothing, broken would be empty and the test would
        // pass without checking a path.
        Assert.Contains(paths, entry => entry.Path == UI_Card.ShopAssetPath);
        Assert.Empty(broken);
    }
}
