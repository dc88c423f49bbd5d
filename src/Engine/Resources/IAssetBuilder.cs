namespace Orvanta.Engine.Resources;

/// <summary>Builds any other code-made asset (pictures, descriptions); told which of its paths was asked for.</summary>
public interface IAssetBuilder
{
    object Build(string assetName);
}
