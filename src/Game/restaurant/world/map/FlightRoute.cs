using System.Numerics;

namespace Orvanta.Game.World;

/// <summary>The money collector's way to one shop position and away from it, in island coordinates.</summary>
public sealed class FlightRoute
{
    public List<Vector3> GoShopWayPoints { get; } = new();

    public List<Vector3> RetreatWayPoints { get; } = new();
}
