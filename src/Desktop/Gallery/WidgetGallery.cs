using Orvanta.Engine.Hosting;
using Orvanta.Engine.Scenes;

namespace Orvanta.Desktop.Gallery;

/// <summary>Puts the widget gallery form and the sample scene on a host, through the same public APIs the game uses.</summary>
public static class WidgetGallery
{
    public const string FormAsset = "Assets/Desktop/WidgetGallery";
    public const string GroupName = "Gallery";

    public static void Install(GameHost host)
    {
        host.Resource.Register(FormAsset, () => new GalleryForm(host));
        host.Resource.Register(GalleryScene.AssetName, () => new SceneDefinition(GalleryScene.Build));
        host.UI.AddUIGroup(GroupName, depth: 50);
        host.UI.OpenUIForm(FormAsset, GroupName);
        host.Scene.LoadScene(GalleryScene.AssetName);
    }
}
