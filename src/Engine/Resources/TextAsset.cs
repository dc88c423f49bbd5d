namespace Orvanta.Engine.Resources;

/// <summary>A text file under Assets/.</summary>
public sealed class TextAsset(string name, string text)
{
    public string Name { get; } = name;
    public string Text { get; } = text;
}
