using System.Diagnostics;
using System.Text;
using com.tavrin.Orvanta;
using Orvanta.Engine.Core;

namespace Orvanta.Desktop;

/// <summary>
/// Logs once how long the process took from its start to the first drawn frame of the cube game's main screen,
/// with the moments the start-up's steps were done, so a slow start shows where it went.
/// </summary>
public sealed class StartupTimer
{
    private readonly DateTime m_ProcessStart = Process.GetCurrentProcess().StartTime;
    private readonly List<(string Step, double Milliseconds)> m_Steps = [];
    private readonly Lock m_Lock = new();
    private bool m_Reported;

    /// <summary>Notes that a start-up step is done; any thread.</summary>
    public void Done(string step)
    {
        double milliseconds = Elapsed();
        lock (m_Lock)
            m_Steps.Add((step, milliseconds));
    }

    public void AfterFrame(GameApp app)
    {
        if (m_Reported || app.Host.Procedure.CurrentProcedure is not ProcedureMain || app.Host.UI.GetUIFormLogic<UIMain>() == null)
            return;
        m_Reported = true;
        var steps = new StringBuilder();
        lock (m_Lock)
        {
            foreach (var (step, milliseconds) in m_Steps.OrderBy(done => done.Milliseconds))
                steps.Append(step).Append(' ').Append(milliseconds.ToString("F0")).Append(", ");
        }
        Log.Info("First frame of the main screen {0:F0} ms after process start ({1}ms).", Elapsed(), steps);
    }

    private double Elapsed() => (DateTime.Now - m_ProcessStart).TotalMilliseconds;
}
