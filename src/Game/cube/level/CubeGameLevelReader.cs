using System.Text.Json;
using Orvanta.Engine;

namespace com.tavrin.Orvanta;

/// <summary>
/// Turns a level file's text into level data. Bad input is logged as a failed load and gives null;
/// nothing is thrown, so the level simply stays in its loading state.
/// </summary>
public static class CubeGameLevelReader
{
    public static CubeGameLevelData? Parse(string assetName, string? text)
    {
        if (text == null)
            return Fail(assetName, "asset not found");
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
