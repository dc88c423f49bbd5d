/*
 * Gives the UI tests a running GameHost with a 640 × 1136 window, a form group and a driver that
 * steps frames. Open registers a form whose layout is the given callback, opens it and steps one
 * frame, so its elements exist when it returns. Tests then act through Driver, Input or Press and
 * Release, and must dispose the host at the end.
 */
using System.Numerics;
using Orvanta.Engine.Hosting;
using Orvanta.Engine.Input;
using Orvanta.Engine.UI;

namespace Orvanta.Engine.Tests.UI;

/// <summary>A real host with one form group at 1:1 pixel scale and a throwaway form whose layout each test builds.</summary>
public sealed class WidgetHost : IDisposable
{
    /// <summary>
    /// The last part of this path is the prefix in the names that the layout checks report, such as
    /// WidgetForm/Home.
    /// </summary>
    public const string FormAsset = "Assets/Test/WidgetForm";
    public const string GroupName = "Test";

    private readonly string m_Directory;

    public WidgetHost()
    {
        // The Guid gives each host its own folder, so hosts do not share stored data.
        m_Directory = Path.Combine(Path.GetTempPath(), "orvanta-ui-" + Guid.NewGuid().ToString("N"));
        Host = new GameHost(new GameHostOptions { DataDirectory = m_Directory, AssetRoot = m_Directory, LogToConsole = false });
        Host.Screen.Width = 640;
        Host.Screen.Height = 1136;
        Host.UI.AddUIGroup(GroupName);
        Driver = new GameDriver(Host);
    }

    public GameHost Host { get; }
    public GameDriver Driver { get; }
    public InputRouter Input => Host.Input;

    /// <summary>Opens the form with a layout built by <paramref name="build"/> under its root and lets it load.</summary>
    public UIForm Open(Action<UIElement> build, string assetName = FormAsset, string groupName = GroupName, bool pauseCovered = false)
    {
        Host.Resource.Register(assetName, () => new LayoutForm(build));
        int serial = Host.UI.OpenUIForm(assetName, groupName, pauseCoveredUIForm: pauseCovered);
        // The form is fetched only after this frame, which lets the load finish; without a form by
        // then, Open throws.
        Driver.StepFrames(1);
        return Host.UI.GetUIForm(serial) ?? throw new InvalidOperationException("The test form did not open.");
    }

    public Vector2 CenterOf(UIElement element) => Driver.ScreenPointOf(element);

    public void Press(Vector2 at)
    {
        // The frame after the pointer event lets the UI react before the test looks at it.
        Input.PointerDown(at);
        Driver.StepFrames(1);
    }

    public void Release(Vector2 at)
    {
        Input.PointerUp(at);
        Driver.StepFrames(1);
    }

    public void Dispose()
    {
        // The host goes first, so that it is done with the folder before the folder is deleted.
        Host.Dispose();
        try
        {
            // An IOException, which includes a folder that does not exist, is ignored so that
            // cleaning up cannot fail a test.
            Directory.Delete(m_Directory, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    private sealed class LayoutForm(Action<UIElement> build) : UIFormLogic
    {
        protected internal override void OnInit(object? userData) => build(Root);
    }
}
