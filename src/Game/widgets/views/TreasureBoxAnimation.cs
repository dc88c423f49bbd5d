namespace Orvanta.Game.Widgets;

/// <summary>The hook the card draw's chest calls at the moment its lid opens.</summary>
public sealed class TreasureBoxAnimation
{
    public const int OpenSound = 105;

    public void OnOpen() => WidgetSound.Play(OpenSound);
}
