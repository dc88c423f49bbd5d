using System.Numerics;
using Orvanta.Engine.Scenes;

namespace com.tavrin.Orvanta;

/// <summary>Which level to play and where its cube goes.</summary>
public sealed class CubeGameInitConfig
{
    public int level { get; init; }

    /// <summary>The scene object the cube is placed under.</summary>
    public required GameObject Container { get; init; }

    /// <summary>The cube's local position in the container.</summary>
    public Vector3 initPosition { get; init; }
}
