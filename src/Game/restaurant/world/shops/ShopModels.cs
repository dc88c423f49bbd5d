using System.Numerics;
using com.tavrin.Orvanta;
using Orvanta.Engine;

namespace Restaurant;

/// <summary>Builds a shop's building model under it from the model registered for the style's asset.</summary>
public static class ShopModels
{
    /// <summary>An asset with no model (a row without paths) leaves an empty stand, and the shop still trades.</summary>
    public static GameObject Build(string asset, Transform parent)
    {
        GameObject model = asset.Length > 0 && GameEntry.Resource.TryLoadNow(asset, out object? built, out _) && built is GameObject registered
            ? registered
            : new GameObject(asset);
        model.Transform.SetParent(parent, false);
        model.Transform.LocalPosition = Vector3.Zero;
        model.Transform.LocalRotation = Quaternion.Identity;
        return model;
    }
}
