using Orvanta.Engine.UI;

namespace Orvanta.Game.Pictures;

/// <summary>What the picture of an image's sprite name is: a named icon, else one of a family named by its content.</summary>
public static class GamePictures
{
    public static Action<IPictureCanvas>? Find(string name) => IconPictures.Find(name) ?? FamilyPictures.Find(name);
}
