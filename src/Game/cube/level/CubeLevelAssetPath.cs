using System.Globalization;

namespace com.tavrin.Orvanta;

/// <summary>Where level files live: asset "Assets/Orvanta/LevelConfig/level_{n}" is the file of that name plus ".json".</summary>
public static class CubeLevelAssetPath
{
    public const string Format = "Assets/Orvanta/LevelConfig/level_{0}";
    public const string FileExtension = ".json";

    public static string getLevelConfigAssetPath(int level) => string.Format(CultureInfo.InvariantCulture, Format, level);

    public static string ToFilePath(string assetName, string assetRoot) => Path.Combine(assetRoot, assetName + FileExtension);
}
