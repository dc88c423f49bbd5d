using Orvanta.Engine;

namespace com.tavrin.Orvanta;

/// <summary>The figure template: the figure's object without a skin; the level gives it the player's skin.</summary>
[AssetPath(CubeGameFsmStateInit.PlayerTemplateAsset)]
public sealed class CubePlayerTemplate : ITemplateBuilder
{
    public GameObject Build()
    {
        var player = new GameObject("Player");
        player.AddComponent<CubePlayer>();
        return player;
    }
}
