/*
 * Builds the arrow model from two primitives under one root, whose origin lies below both, so the
 * position Arrow3D gives the root is the spot pointed at.
 */
using System.Numerics;
using Orvanta.Engine;

/// <summary>The guide arrow: a golden shaft and a head pointing down.</summary>
[AssetPath(Arrow3D.AssetPath)]
public sealed class GuideArrowTemplate : ITemplateBuilder
{
    public GameObject Build()
    {
        var arrow = new GameObject("GuideArrow");
        var gold = Color.FromHex(0xFFC93C);
        MeshRenderer.Create(arrow.Transform, "Shaft", PrimitiveShape.Cylinder, new Vector3(0, 1.1f, 0), new Vector3(0.3f, 0.9f, 0.3f), gold);
        var head = MeshRenderer.Create(arrow.Transform, "Head", PrimitiveShape.Cone, new Vector3(0, 0.35f, 0), new Vector3(0.7f, 0.7f, 0.7f), gold.Shade(-0.1f));
        // Half a turn about X brings the cone's tip to the bottom.
        head.Transform.LocalEulerAngles = new Vector3(180, 0, 0);
        return arrow;
    }
}
