namespace Orvanta.Game.Platform;

/// <summary>A video answer waiting to be delivered: "error" is a failure, anything else a success.</summary>
public readonly record struct VideoResult(string msg)
{
    public const string Error = "error";

    public bool Success => msg != Error;
}
