/*
 * Checks two decisions behind starting the redeem service with the game: whether a stored address
 * is the default local one, and which copy of the service to start. The launch tests lay out empty
 * files in a temporary folder through the helpers at the end, then pass a game folder and a
 * process path to RedeemServiceCommand.Find. Nothing is launched; only the returned command is
 * inspected. Dispose removes the layout after each test, as xUnit makes a new instance for every
 * case.
 */
using Orvanta.Desktop.Redeem;

namespace Orvanta.Desktop.Tests;

public sealed class RedeemServiceLaunchTests : IDisposable
{
    private static readonly Uri s_Local = new("http://127.0.0.1:5080");
    private readonly TempFolder m_Folder = new("redeem-launch");

    public void Dispose() => m_Folder.Dispose();

    /// <summary>
    /// Blank text counts as the default, and case, outer spaces and a closing slash are ignored. A
    /// different port, scheme, host name or path is another address, so even localhost on the same
    /// port gives false.
    /// </summary>
    [Theory]
    [InlineData("", true)]
    [InlineData("  ", true)]
    [InlineData("http://127.0.0.1:5080", true)]
    [InlineData("http://127.0.0.1:5080/", true)]
    [InlineData(" HTTP://127.0.0.1:5080 ", true)]
    [InlineData("http://127.0.0.1:5081", false)]
    [InlineData("http://localhost:5080", false)]
    [InlineData("https://127.0.0.1:5080", false)]
    [InlineData("http://127.0.0.1:5080/api", false)]
    [InlineData("https://redeem.example.com", false)]
    [InlineData("not an address", false)]
    public void Only_the_default_local_address_is_served_by_a_service_the_game_starts(string stored, bool isDefault)
    {
        Assert.Equal(isDefault, RedeemServiceLauncher.IsDefault(stored, s_Local));
    }

    [Fact]
    public void The_shipped_build_starts_the_copy_published_beside_it()
    {
        string game = Folder("shipped");
        string service = File(Path.Combine(game, "redeem", Executable("RedeemService")));
        // A built copy exists under the same root as well, yet the one in the redeem folder must
        // be returned.
        BuiltCopy("Release");

        var command = RedeemServiceCommand.Find(game, Path.Combine(game, Executable("Orvanta")))!;

        Assert.Equal((service, null), (command.FileName, command.Assembly));
    }

    [Fact]
    public void A_game_run_from_the_source_tree_starts_the_newest_built_copy_through_its_dotnet_host()
    {
        string game = Folder(Path.Combine("src", "Desktop", "bin", "Debug", "net10.0"));
        BuiltCopy("Debug");
        string release = BuiltCopy("Release");
        // Two files written in quick succession can carry nearly equal times, so Release is pushed
        // a minute ahead to be clearly the newest.
        System.IO.File.SetLastWriteTimeUtc(release, DateTime.UtcNow.AddMinutes(1));
        string dotnet = Path.Combine(m_Folder.Path, "sdk", Executable("dotnet"));

        var command = RedeemServiceCommand.Find(game, dotnet)!;

        Assert.Equal((dotnet, release), (command.FileName, command.Assembly));
        // The dotnet host takes the assembly first and hands what follows to the program, so the
        // dll must come before --port.
        Assert.Equal(release, command.StartInfo(["--port", "5080"]).ArgumentList[0]);
    }

    [Fact]
    public void Without_a_built_or_shipped_copy_there_is_nothing_to_start()
    {
        Assert.Null(RedeemServiceCommand.Find(Folder("alone"), null));
    }

    private string BuiltCopy(string configuration)
    {
        string folder = Folder(Path.Combine("tools", "RedeemService", "bin", configuration, "net10.0"));
        File(Path.Combine(folder, "RedeemService.runtimeconfig.json"));
        return File(Path.Combine(folder, "RedeemService.dll"));
    }

    private string Folder(string relative) => Directory.CreateDirectory(Path.Combine(m_Folder.Path, relative)).FullName;

    /// <summary>
    /// This method hides the File class inside the test class, which is why the calls to the real
    /// one are written as System.IO.File.
    /// </summary>
    private static string File(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        System.IO.File.WriteAllText(path, "");
        return path;
    }

    private static string Executable(string name) => OperatingSystem.IsWindows() ? name + ".exe" : name;
}
