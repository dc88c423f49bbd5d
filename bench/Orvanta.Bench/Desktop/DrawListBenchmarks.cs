/*
 * Measures the draw list alone and together with an engine step. Setup starts a host on a
 * temporary folder, registers a form built in code, opens it and lets it settle. Both benchmarks
 * then rebuild the same list object from the host's UI, so its storage can be reused between
 * calls.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Orvanta.Engine.Hosting;
using Orvanta.Engine.UI;
using Orvanta.Game.Pictures;

namespace Orvanta.Bench.Desktop;

/// <summary>
/// Building the draw list of a busy form (a scrolling grid of 120 cells with icons and labels, nested clips,
/// a rotating wheel and a nested canvas), as the window does every frame. Allocated bytes should be 0.
/// </summary>
[MemoryDiagnoser]
public class DrawListBenchmarks
{
    private const string FormAsset = "Assets/Bench/BusyForm";

    private string m_Directory = null!;
    private GameHost m_Host = null!;
    private UIDrawList m_List = null!;

    [GlobalSetup]
    public void Setup()
    {
        m_Directory = Path.Combine(Path.GetTempPath(), "orvanta-bench-" + Guid.NewGuid().ToString("N"));
        m_Host = new GameHost(new GameHostOptions { DataDirectory = m_Directory, AssetRoot = m_Directory, LogToConsole = false });
        m_Host.UI.AddUIGroup("Bench");
        m_Host.Resource.Register(FormAsset, () => new BusyForm());
        m_Host.UI.OpenUIForm(FormAsset, "Bench");
        // A few frames let the form finish opening before anything is measured.
        for (int i = 0; i < 3; i++)
            m_Host.Step(1f / 60f);
        m_List = new UIDrawList();
        // This first build happens outside the measurement, so its one-time work is not charged to
        // the benchmarks.
        m_List.Build(m_Host.UI);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        // The host uses this folder, so it is shut down before the folder goes.
        m_Host.Dispose();
        Directory.Delete(m_Directory, recursive: true);
    }

    [Benchmark]
    public int BuildDrawList()
    {
        m_List.Build(m_Host.UI);
        return m_List.Count;
    }

    [Benchmark]
    public int StepAndBuild()
    {
        m_Host.Step(1f / 60f);
        m_List.Build(m_Host.UI);
        return m_List.Count;
    }

    private sealed class BusyForm : UIFormLogic
    {
        protected override void OnInit(object? userData)
        {
            Root.Add(new UIImage("Background")).Stretch();
            var list = Root.Add(new UIScrollView("List") { Placement = Placement.Center.Sized(600, 900) });
            for (int i = 0; i < 120; i++)
            {
                var cell = list.Content.Add(new UIButton("Cell" + i) { CornerRadius = 16 });
                // Anchors and pivot share one corner, so the position below is a plain offset from
                // that corner of the content.
                cell.AnchorMin = cell.AnchorMax = Vector2.Zero;
                cell.Pivot = Vector2.Zero;
                // Five columns on a pitch of 120 fill the list's width of 600. Cell 7 is in column
                // 2 of row 1, at (240, 120); the size of 110 leaves a gap of 10.
                cell.AnchoredPosition = new Vector2(i % 5 * 120, i / 5 * 120);
                cell.SizeDelta = new Vector2(110, 110);
                cell.Add(new UIImage("Icon") { Sprite = Icons.All[i % Icons.All.Length], PreserveAspect = true, Placement = Placement.Anchor(0.5f, 0.4f).Square(60) });
                cell.Add(new UILabel("Name", "Item " + i) { FontSize = 16, Placement = Placement.Anchor(0.5f, 0.85f).Sized(100, 20) });
            }
            // 120 cells in rows of five make 24 rows, so the content is 2880 long against a view
            // of 900 and most cells lie outside it.
            list.ContentSize = 24 * 120;
            var wheel = Root.Add(new UIElement("Wheel") { Rotation = 30, Placement = Placement.Anchor(0.5f, 0.2f).Square(300) });
            // Eight sectors of 45 degrees close the circle; sector 3 runs from 135 to 180.
            for (int i = 0; i < 8; i++)
                wheel.Add(new UIImage("Sector" + i) { Shape = ImageShape.Pie, StartAngle = i * 45, EndAngle = i * 45 + 45 }).Stretch();
            var toast = Root.Add(new UIElement("Toast") { OverrideSorting = true, SortingOrder = 5000 });
            toast.Add(new UILabel("Text", "Saved!"));
        }
    }
}
