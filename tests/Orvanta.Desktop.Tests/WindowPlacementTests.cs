/*
 * Checks that a window placement comes back equal after being saved and reloaded, and that text
 * which is not a valid placement gives null instead of a half-filled value.
 */
using Orvanta.Desktop.Window;
using Orvanta.Engine.Settings;

namespace Orvanta.Desktop.Tests;

public sealed class WindowPlacementTests : IDisposable
{
    private readonly TempFolder m_Folder = new("placement");

    public void Dispose() => m_Folder.Dispose();

    [Theory]
    [InlineData(40, 60, 1280, 720, false)]
    [InlineData(-1920, 0, 2560, 1080, true)]
    public void A_placement_survives_the_settings_store_across_runs(int x, int y, int width, int height, bool fullscreen)
    {
        string path = Path.Combine(m_Folder.Path, "settings.json");
        var store = new SettingStore(path);
        new WindowPlacement(x, y, width, height, fullscreen).Save(store);
        store.Save();

        // A second store on the same path has to read the file, so the values cannot come from the
        // first store's memory. The negative x stands for a screen left of the main one.
        var reread = new SettingStore(path);
        reread.Load();

        Assert.Equal(new WindowPlacement(x, y, width, height, fullscreen), WindowPlacement.Load(reread));
    }

    [Theory]
    [InlineData("")]
    [InlineData("40,60,1280,720")]
    [InlineData("40,60,1280,720,maximised")]
    [InlineData("40,60,50,720,windowed")]
    [InlineData("40,60,1280,90000,windowed")]
    [InlineData("x,60,1280,720,windowed")]
    public void A_placement_that_does_not_read_is_ignored(string text)
    {
        // The refused texts are empty, lack the mode, name an unknown mode, have a width of 50 or
        // a height of 90000, or hold a letter for a number.
        Assert.Null(WindowPlacement.Parse(text));
    }
}
