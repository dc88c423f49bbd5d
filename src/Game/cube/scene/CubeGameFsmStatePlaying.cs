using Orvanta.Engine.Core;
using Orvanta.Engine.StateMachines;

namespace com.tavrin.Orvanta;

/// <summary>Runs the queued commands one at a time; when every free tile is painted and no move runs, the level is won.</summary>
public sealed class CubeGameFsmStatePlaying : FsmState<CubeGame>
{
    private CubeGame m_CubeGame = null!;
    private CubeGameCommand? m_CurrentGameCommand;

    public CubeGameCommand? CurrentCommand => m_CurrentGameCommand;

    protected override void OnInit(IFsm<CubeGame> fsm) => m_CubeGame = fsm.Owner;

    protected override void OnUpdate(IFsm<CubeGame> fsm, float elapseSeconds, float realElapseSeconds)
    {
        if (m_CurrentGameCommand != null)
        {
            if (!m_CurrentGameCommand.IsFinished)
                return;
            m_CurrentGameCommand = null;
        }
        if (m_CubeGame.TryTakeCommand(out CubeGameCommand command))
        {
            Log.Debug("处理命令:{0}", command.type);
            command.setPending();
            m_CurrentGameCommand = command;
            m_CubeGame.Execute(command);
        }
        if (m_CurrentGameCommand == null && m_CubeGame.State.progress >= 1f)
            ChangeState<CubeGameFsmStateGameOver>(fsm);
    }
}
