namespace Orvanta.Game.World;

/// <summary>What the island game asks of the screens and the tutorial above it; the restaurant's flow provides it.</summary>
public interface IIslandScreens
{
    /// <summary>The main screen's form, which the start-up state opens and hands over as <see cref="IGameMainUI"/>.</summary>
    string MainFormAsset { get; }

    /// <summary>The tutorial runs a step: the money earned away waits.</summary>
    bool Guiding { get; }

    /// <summary>No other screen covers the main screen: a shop's new building shows only then.</summary>
    bool MainOnTop { get; }

    /// <summary>Closes the loading form once the island is built, unless its intro letter is still being read.</summary>
    void CloseLoading();
}
