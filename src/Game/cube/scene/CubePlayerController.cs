using Orvanta.Engine;

namespace com.tavrin.Orvanta;

/// <summary>Turns swipes into moves of the running level's figure.</summary>
public sealed class CubePlayerController : Component
{
}
