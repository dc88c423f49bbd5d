using Orvanta.Engine.Core;
using Orvanta.Engine.Scenes;
using Orvanta.Engine.UI;

namespace Orvanta.Engine.Resources;

/// <summary>
/// The asset loader. Text assets are files under the asset root ("Assets/X/Y" is "Assets/X/Y.&lt;ext&gt;");
/// everything else (forms, templates, scenes, sprite atlases) is built in code and registered under its asset path.
/// Results always arrive on the main thread at the next frame.
/// </summary>
public sealed class ResourceManager
{
    private static readonly string[] s_TextExtensions = [".json", ".csv", ".xml", ".txt", ".spriteatlas"];

    private readonly Dictionary<string, Func<object>> m_Builders = new(StringComparer.Ordinal);
    private readonly MainThreadQueue m_MainThread;

    public ResourceManager(string rootDirectory, MainThreadQueue mainThread)
    {
        RootDirectory = rootDirectory;
        m_MainThread = mainThread;
    }

    public string RootDirectory { get; }

    public string CurrentVariant { get; private set; } = string.Empty;

    public void SetCurrentVariant(string variant) => CurrentVariant = variant;

    /// <summary>Registers a code-built asset; each load calls the builder for a fresh object.</summary>
    public void Register(string assetName, Func<object> builder) => m_Builders[assetName] = builder;

    /// <summary>Registers every class of the assembly that carries <see cref="AssetPathAttribute"/>.</summary>
    public void RegisterAssembly(System.Reflection.Assembly assembly)
    {
        foreach (var type in assembly.GetTypes())
        {
            foreach (AssetPathAttribute attribute in type.GetCustomAttributes(typeof(AssetPathAttribute), false))
                Register(attribute.Path, BuilderFor(type, attribute.Path));
        }
    }

    public bool HasAsset(string assetName) => m_Builders.ContainsKey(assetName) || ResolveFile(assetName) != null;

    public void InitResources(Action onComplete) => m_MainThread.Post(onComplete);

    public void LoadAsset(string assetName, LoadAssetCallbacks callbacks, object? userData = null)
    {
        m_MainThread.Post(() =>
        {
            if (TryLoadNow(assetName, out object? asset, out string error))
                callbacks.Success(assetName, asset!, 0f, userData);
            else
                callbacks.Failure?.Invoke(assetName, error, userData);
        });
    }

    /// <summary>Loads at once; for code that builds objects from other registered objects.</summary>
    public bool TryLoadNow(string assetName, out object? asset, out string error)
    {
        asset = null;
        error = string.Empty;
        if (m_Builders.TryGetValue(assetName, out var builder))
        {
            try
            {
                asset = builder();
                return true;
            }
            catch (Exception exception)
            {
                error = exception.Message;
                return false;
            }
        }
        string? path = ResolveFile(assetName);
        if (path == null)
        {
            error = $"Asset '{assetName}' is not found.";
            return false;
        }
        try
        {
            string text = File.ReadAllText(path);
            asset = path.EndsWith(".spriteatlas", StringComparison.Ordinal) ? new SpriteAtlas(assetName, text) : new TextAsset(assetName, text);
            return true;
        }
        catch (IOException exception)
        {
            error = exception.Message;
            return false;
        }
    }

    /// <summary>The text of a text asset, or null when it does not exist.</summary>
    public string? ReadText(string assetName)
    {
        string? path = ResolveFile(assetName);
        return path == null ? null : File.ReadAllText(path);
    }

    private static Func<object> BuilderFor(Type type, string assetName)
    {
        if (typeof(IAssetBuilder).IsAssignableFrom(type))
            return () => ((IAssetBuilder)Activator.CreateInstance(type)!).Build(assetName);
        if (typeof(UIFormLogic).IsAssignableFrom(type))
            return () => Activator.CreateInstance(type)!;
        if (typeof(ISceneBuilder).IsAssignableFrom(type))
            return () => new SceneDefinition(((ISceneBuilder)Activator.CreateInstance(type)!).Build);
        if (typeof(ITemplateBuilder).IsAssignableFrom(type))
            return () => ((ITemplateBuilder)Activator.CreateInstance(type)!).Build();
        throw new ArgumentException($"'{type.FullName}' carries an asset path but builds nothing.");
    }

    private string? ResolveFile(string assetName)
    {
        if (assetName.Contains("..", StringComparison.Ordinal))
            return null;
        string basePath = Path.Combine(RootDirectory, assetName);
        if (Path.HasExtension(basePath) && File.Exists(basePath))
            return basePath;
        foreach (string extension in s_TextExtensions)
        {
            string candidate = basePath + extension;
            if (File.Exists(candidate))
                return candidate;
        }
        return null;
    }
}
