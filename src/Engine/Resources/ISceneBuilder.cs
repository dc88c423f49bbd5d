using Orvanta.Engine.Scenes;

namespace Orvanta.Engine.Resources;

/// <summary>Builds a scene's objects in code.</summary>
public interface ISceneBuilder
{
    void Build(Scene scene);
}
