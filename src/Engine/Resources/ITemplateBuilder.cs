using Orvanta.Engine.Scenes;

namespace Orvanta.Engine.Resources;

/// <summary>Builds one copy of a scene object template (a prefab) in code.</summary>
public interface ITemplateBuilder
{
    GameObject Build();
}
