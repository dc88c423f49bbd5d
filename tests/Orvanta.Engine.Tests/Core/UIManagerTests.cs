/*
 * Drives a GameHost to check which callbacks the UI manager makes on its forms, and in what order.
 * The constructor registers three RecordingForm factories under asset names; Open requests one and
 * steps the host so that it loads. The forms append to the shared m_Calls list, which a test
 * compares, or clears first to look at one phase alone.
 */
using Orvanta.Engine.Hosting;
using Orvanta.Engine.UI;

namespace Orvanta.Engine.Tests.Core;

[Collection(HostCollection.Name)]
public sealed class UIManagerTests : IDisposable
{
    private const string Group = "default";
    private readonly string m_Directory = Path.Combine(Path.GetTempPath(), "orvanta-uimanager-" + Guid.NewGuid().ToString("N"));
    private readonly GameHost m_Host;
    private readonly List<string> m_Calls = new();

    public UIManagerTests()
    {
        m_Host = new GameHost(new GameHostOptions { DataDirectory = m_Directory, AssetRoot = m_Directory, LogToConsole = false });
        m_Host.UI.AddUIGroup(Group);
        foreach (string name in new[] { "A", "B", "C" })
            m_Host.Resource.Register("Assets/Test/" + name, () => new RecordingForm(m_Calls));
    }

    public void Dispose()
    {
        // The host goes first, so that it has finished with its data directory before the
        // directory is deleted.
        m_Host.Dispose();
        Directory.Delete(m_Directory, recursive: true);
    }

    private int Open(string name, bool pauseCovered = false)
    {
        int serial = m_Host.UI.OpenUIForm("Assets/Test/" + name, Group, pauseCoveredUIForm: pauseCovered);
        // OpenUIForm only starts the load; the form is opened during this step. The returned
        // serial can close the form, even before it has loaded.
        m_Host.Step(1f / 60f);
        return serial;
    }

    [Fact]
    public void A_form_that_pauses_what_it_covers_pauses_and_resumes_the_forms_below()
    {
        Open("A");
        Open("B", pauseCovered: true);
        // A hears that it is covered only after B has opened, and closing B undoes the two calls
        // in reverse: Resume, then Reveal.
        Assert.Equal(["A.Init", "A.Open", "B.Init", "B.Open", "A.Cover", "A.Pause"], m_Calls);

        m_Calls.Clear();
        m_Host.UI.CloseUIForm(m_Host.UI.GetUIForm("Assets/Test/B")!);
        Assert.Equal(["B.Close", "A.Resume", "A.Reveal"], m_Calls);
        Assert.True(m_Host.UI.GetUIForm("Assets/Test/A")!.Logic.Visible);
    }

    [Fact]
    public void Forms_stack_in_open_order_and_draw_bottom_first()
    {
        Open("A");
        Open("B");
        Open("C");
        var order = new List<UIForm>();
        m_Host.UI.GetDrawOrder(order);
        Assert.Equal(["A", "B", "C"], order.Select(f => f.Root.Name));
        Assert.True(order[0].Root.SortingOrder < order[1].Root.SortingOrder);

        // At this point order[0] is A, at the bottom; refocusing moves it above B and C without
        // changing their order.
        m_Host.UI.RefocusUIForm(order[0]);
        order.Clear();
        m_Host.UI.GetDrawOrder(order);
        Assert.Equal(["B", "C", "A"], order.Select(f => f.Root.Name));
    }

    [Fact]
    public void A_closed_form_is_reused_by_the_next_open_without_a_second_init()
    {
        int first = Open("A");
        m_Host.UI.CloseUIForm(first);
        // Drops the calls of the first round, Init included, so an Init from the second open would
        // show up below.
        m_Calls.Clear();
        Open("A");
        Assert.Equal(["A.Open"], m_Calls);
    }

    [Fact]
    public void Closing_a_form_while_it_loads_never_opens_it()
    {
        // Calls the manager directly, because the Open helper would step the host and finish the
        // load before the form could be closed.
        int serial = m_Host.UI.OpenUIForm("Assets/Test/A", Group);
        m_Host.UI.CloseUIForm(serial);
        m_Host.Step(1f / 60f);
        Assert.False(m_Host.UI.HasUIForm("Assets/Test/A"));
        Assert.Empty(m_Calls);
    }

    private sealed class RecordingForm(List<string> calls) : UIFormLogic
    {
        protected internal override void OnInit(object? userData) => calls.Add(Name + ".Init");

        protected internal override void OnOpen(object? userData)
        {
            base.OnOpen(userData);
            calls.Add(Name + ".Open");
        }

        protected internal override void OnClose(bool isShutdown, object? userData)
        {
            base.OnClose(isShutdown, userData);
            // A close caused by the host shutting down is left out, so the list holds only closes
            // made while the host runs.
            if (!isShutdown)
                calls.Add(Name + ".Close");
        }

        protected internal override void OnPause()
        {
            base.OnPause();
            calls.Add(Name + ".Pause");
        }

        protected internal override void OnResume()
        {
            base.OnResume();
            calls.Add(Name + ".Resume");
        }

        protected internal override void OnCover() => calls.Add(Name + ".Cover");

        protected internal override void OnReveal() => calls.Add(Name + ".Reveal");
    }
}
