namespace Orvanta.Engine.Resources;

/// <summary>
/// Registers a code-built asset under its asset path: a form logic (a new instance per open), an
/// <see cref="ISceneBuilder"/>, an <see cref="ITemplateBuilder"/> or an <see cref="IAssetBuilder"/>. A class may carry several paths.
/// </summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true, Inherited = false)]
public sealed class AssetPathAttribute(string path) : Attribute
{
    public string Path { get; } = path;
}
