using System.Numerics;
using com.tavrin.Orvanta;
using Orvanta.Engine.Scenes;

namespace Orvanta.Game.World;

/// <summary>Builds a shop's building model under it from the model registered for the style's asset.</summary>
public static class ShopModels
{
    /// <summary>
    /// An asset with no model (a row without paths) leaves an empty stand, and the shop still trades. A row that names
    /// a model gets its building for the style itself: the table names fewer models than there are styles.
    /// </summary>
    public static GameObject Build(string asset, Transform parent, DRShop? row = null, int style = 0)
    {
        GameObject model = asset.Length == 0 ? new GameObject(asset)
            : row != null ? ShopBuildingModel.Build(null, row, style)
            : GameEntry.Resource.TryLoadNow(asset, out object? built, out _) && built is GameObject registered ? registered
            : new GameObject(asset);
        model.Transform.SetParent(parent, false);
        model.Transform.LocalPosition = Vector3.Zero;
        model.Transform.LocalRotation = Quaternion.Identity;
        return model;
    }
}
