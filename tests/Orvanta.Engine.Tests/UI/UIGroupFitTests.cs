using System.Numerics;

namespace Orvanta.Engine.Tests.UI;

[Collection(HostCollection.Name)]
public sealed class UIGroupFitTests : IDisposable
{
    private readonly WidgetHost m_Host = new();

    public void Dispose() => m_Host.Dispose();

    [Theory]
    [InlineData(640, 1136, 1f, 640f, 1136f)]
    [InlineData(320, 568, 0.5f, 640f, 1136f)]
    // Landscape: the canvas's full height shows, and the window's extra width widens the logical screen.
    [InlineData(1280, 720, 720f / 1136f, 1280f * 1136f / 720f, 1136f)]
    [InlineData(2560, 1080, 1080f / 1136f, 2560f * 1136f / 1080f, 1136f)]
    // Taller than the canvas: the full width shows, and the extra height lengthens it.
    [InlineData(640, 1600, 1f, 640f, 1600f)]
    public void The_reference_canvas_fits_whole_by_the_smaller_scale(int width, int height, float scale, float logicalWidth, float logicalHeight)
    {
        (m_Host.Host.Screen.Width, m_Host.Host.Screen.Height) = (width, height);
        var group = m_Host.Host.UI.GetUIGroup(WidgetHost.GroupName)!;
        group.ReferenceResolution = new Vector2(640, 1136);

        Assert.Equal(scale, group.PixelScale, 4);
        Assert.Equal(logicalWidth, group.LogicalSize.X, 1);
        Assert.Equal(logicalHeight, group.LogicalSize.Y, 1);
        Assert.True(group.LogicalSize.X >= 640 - 0.01f && group.LogicalSize.Y >= 1136 - 0.01f, "the canvas is cut");
        Assert.Equal(width, group.GroupToScreen(group.LogicalSize).X, 1);
        Assert.Equal(height, group.GroupToScreen(group.LogicalSize).Y, 1);
    }
}
