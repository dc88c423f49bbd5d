using com.tavrin.Orvanta;
using Orvanta.Game.Guide;
using Orvanta.Game.Screens;
using Orvanta.Game.World;

namespace Restaurant;

/// <summary>The restaurant's screens and tutorial as the island game sees them.</summary>
public sealed class IslandScreens : IIslandScreens
{
    public string MainFormAsset => UI_Main.AssetPath;

    public bool Guiding => GuideManager.Instance?.Guiding == true;

    public bool MainOnTop => UIManager.MainTop(GameEntry.UI);

    public void CloseLoading()
    {
        // A first trip's letter stays until it is read; its form closes itself then.
        if (GameEntry.UI.GetUIForm(UI_Loading.AssetPath) is { Logic: not UI_Loading { ReadingLetter: true } } loading)
            GameEntry.UI.CloseUIForm(loading);
    }
}
