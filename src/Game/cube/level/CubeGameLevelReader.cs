using System.Text.Json;
using Orvanta.Engine.Assets;
using Orvanta.Engine.Core;

namespace com.tavrin.Orvanta;

/// <summary>
/// Turns a level file's text into level data. Bad input is logged as a failed load and gives null;
/// nothing is thrown, so the level simply stays in its loading state.
/// </summary>
public static class CubeGameLevelReader
{
    /// <summary>Far above any level of the game (at most a few tens of kilobytes); a longer text is not read at all.</summary>
    public const int MaxTextLength = 1024 * 1024;

    /// <summary>The game's levels have sides of at most 8 tiles; far larger cubes take seconds a frame and gigabytes to build.</summary>
    public const int MaxSize = 32;

    public static CubeGameLevelData? Parse(string assetName, string? text)
    {
        if (text == null)
            return Fail(assetName, "asset not found");
        if (text.Length > MaxTextLength)
            return Fail(assetName, $"the file is longer than {MaxTextLength} characters");
        CubeGameLevelData? data;
        try
        {
            data = CubeGameLevelJson.Deserialize(text);
        }
        catch (JsonException exception)
        {
            return Fail(assetName, "not a level JSON object: " + exception.Message);
        }
        if (data == null)
            return Fail(assetName, "not a level JSON object");
        if (data.size > MaxSize)
            return Fail(assetName, string.Format(System.Globalization.CultureInfo.InvariantCulture, "size {0} is larger than {1}", data.size, MaxSize));
        string? problem = CubeGameLevelValidator.FindProblem(data);
        return problem == null ? data : Fail(assetName, problem);
    }

    /// <summary>Reads the asset's file under the asset root (the folder holding "Assets").</summary>
    public static CubeGameLevelData? ReadFile(string assetName, string? assetRoot = null)
    {
        string path = CubeLevelAssetPath.ToFilePath(assetName, assetRoot ?? AssetRoot.Find());
        string? text;
        try
        {
            text = File.Exists(path) ? File.ReadAllText(path) : null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return Fail(assetName, exception.Message);
        }
        return Parse(assetName, text);
    }

    private static CubeGameLevelData? Fail(string assetName, string message)
    {
        Log.Warning("LoadAssetFailureCallback:{0} message:{1}", assetName, message);
        return null;
    }
}
