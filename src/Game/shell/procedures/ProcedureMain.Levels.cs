using Orvanta.Engine;

namespace com.tavrin.Orvanta;

public sealed partial class ProcedureMain
{
    private void StartGame()
    {
        hasGameStarted = true;
        m_LevelChangeCallback?.Invoke(GameEntry.account?.cubeLevel ?? 0);
    }

    private void UpdateGamePosition()
    {
    }

    public void RestartGame()
    {
    }

    public void Next()
    {
    }

    private void OnCubeBlockSkinChanged(object? sender, GameEventArgs e)
    {
    }
}
