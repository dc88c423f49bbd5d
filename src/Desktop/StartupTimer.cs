using System.Diagnostics;
using com.tavrin.Orvanta;
using Orvanta.Engine;

namespace Orvanta.Desktop;

/// <summary>Logs once how long the process took from its start to the first drawn frame of the cube game's main screen.</summary>
public sealed class StartupTimer
{
    private bool m_Reported;

    public double? MillisecondsToMainScreen { get; private set; }

    public void AfterFrame(GameApp app)
    {
        if (m_Reported || app.Host.Procedure.CurrentProcedure is not ProcedureMain || app.Host.UI.GetUIFormLogic<UIMain>() == null)
            return;
        m_Reported = true;
        MillisecondsToMainScreen = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
        Log.Info("First frame of the main screen {0:F0} ms after process start.", MillisecondsToMainScreen);
    }
}
