namespace Orvanta.Game.World;

/// <summary>The tappable queue marker of a shop position, as the map switches it on and off.</summary>
public interface IQueueButton
{
    int shopIndex { get; }

    void SetEnable(bool enabled);
}
