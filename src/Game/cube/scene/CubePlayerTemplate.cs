using System.Numerics;
using Orvanta.Engine.Core;
using Orvanta.Engine.Rendering;
using Orvanta.Engine.Resources;
using Orvanta.Engine.Scenes;

namespace com.tavrin.Orvanta;

/// <summary>
/// The figure template: the figure's object with a light ring at its feet that marks it on any tile;
/// the level gives it the player's skin.
/// </summary>
[AssetPath(CubeGameFsmStateInit.PlayerTemplateAsset)]
public sealed class CubePlayerTemplate : ITemplateBuilder
{
    public GameObject Build()
    {
        var player = new GameObject("Player");
        player.AddComponent<CubePlayer>();
        var ring = MeshRenderer.Create(player.Transform, "ring", PrimitiveShape.Torus, new Vector3(0, CubePieces.PaintHeight + 0.02f, 0), new Vector3(1f, 0.25f, 1f), Color.White);
        ring.Lit = false;
        return player;
    }
}
