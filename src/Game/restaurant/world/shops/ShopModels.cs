using System.Numerics;
using com.tavrin.Orvanta;
using Orvanta.Engine;

namespace Restaurant;

/// <summary>Builds a shop's building model under it: the registered model of that asset, or a plain stall while none exists.</summary>
public static class ShopModels
{
    public static GameObject Build(string asset, Transform parent)
    {
        GameObject model;
        if (asset.Length > 0 && GameEntry.Resource.TryLoadNow(asset, out object? built, out _) && built is GameObject registered)
        {
            model = registered;
        }
        else
        {
            model = new GameObject(asset);
            MeshRenderer.Create(model.Transform, "Counter", PrimitiveShape.RoundedCube, new Vector3(0, 0.7f, 0), new Vector3(3f, 1.4f, 2.4f), Color.FromHex(0xF4E3C1));
            MeshRenderer.Create(model.Transform, "Roof", PrimitiveShape.RoundedCube, new Vector3(0, 2.4f, 0), new Vector3(3.4f, 0.4f, 2.8f), Color.FromHex(0xFF6B6B));
            GameObject.CreateChild(model.Transform, "storeKeeper").Transform.LocalPosition = new Vector3(0, 0, -0.4f);
        }
        model.Transform.SetParent(parent, false);
        model.Transform.LocalPosition = Vector3.Zero;
        model.Transform.LocalRotation = Quaternion.Identity;
        return model;
    }
}
