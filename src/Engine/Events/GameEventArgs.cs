namespace Orvanta.Engine.Events;

/// <summary>An event-bus event; each kind has its own numeric id.</summary>
public abstract class GameEventArgs : EventArgs
{
    public abstract int Id { get; }
}
