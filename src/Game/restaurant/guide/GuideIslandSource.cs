using Orvanta.Game.World;

namespace Orvanta.Game.Guide;

/// <summary>Keeps one tutorial view of the running island game, made anew when the game is, and let go with it.</summary>
public sealed class GuideIslandSource : IDisposable
{
    private ShopGameGuideIsland? m_Island;

    public ShopGameGuideIsland? Current => Find() as ShopGameGuideIsland;

    public IGuideIsland? Find()
    {
        var game = ShopGame.CurrentGame;
        if (m_Island?.Game == game)
            return m_Island;
        m_Island?.Dispose();
        m_Island = game == null ? null : new ShopGameGuideIsland(game);
        return m_Island;
    }

    public void Dispose()
    {
        m_Island?.Dispose();
        m_Island = null;
    }
}
