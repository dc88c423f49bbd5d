/*
 * Entering starts the spin and reports the win at once. Updates then do nothing until the spin's
 * callback sets a flag; after that they play the fireworks once and add up time until OnGameEnd,
 * which destroys this state machine.
 */
using Orvanta.Engine.Core;
using Orvanta.Engine.StateMachines;

namespace com.tavrin.Orvanta;

/// <summary>The win: the cube spins once, the fireworks go off, and 1.5 seconds after the spin the level ends.</summary>
public sealed class CubeGameFsmStateGameOver : FsmState<CubeGame>
{
    public const float EndWaitTime = 1.5f;

    private CubeGame m_CubeGame = null!;
    private bool m_AnimationCompleted;
    private float m_EndWaitTimeDuration;
    private bool m_Ended;
    private bool m_WinFireworksPlayed;

    protected override void OnInit(IFsm<CubeGame> fsm) => m_CubeGame = fsm.Owner;

    protected override void OnEnter(IFsm<CubeGame> fsm)
    {
        m_AnimationCompleted = false;
        m_EndWaitTimeDuration = 0f;
        m_Ended = false;
        m_WinFireworksPlayed = false;
        Log.Info("PlayRotateAnimation");
        m_CubeGame.View!.PlayWinSpin(CubeGame.WinSpinDuration, () => m_AnimationCompleted = true);
        // Sets levelPassed, which makes CubeGame.Restart ignore calls, so the cube is not snapped
        // back mid-spin.
        m_CubeGame.OnGameOver(true);
    }

    protected override void OnUpdate(IFsm<CubeGame> fsm, float elapseSeconds, float realElapseSeconds)
    {
        if (!m_AnimationCompleted || m_CubeGame.finished || m_Ended)
            return;
        if (!m_WinFireworksPlayed)
        {
            m_WinFireworksPlayed = true;
            // A scene without fireworks still runs the wait and ends the level.
            var fireworks = m_CubeGame.View!.GameObject.Scene?.FindComponent<GameWinFireworks>();
            Log.Debug("winFireworks:{0}", fireworks);
            fireworks?.Play();
        }
        m_EndWaitTimeDuration += elapseSeconds;
        if (m_EndWaitTimeDuration < EndWaitTime)
            return;
        // Set before OnGameEnd shuts the machine down and calls listeners, so a further update
        // cannot end the level twice.
        m_Ended = true;
        m_CubeGame.OnGameEnd();
    }
}
