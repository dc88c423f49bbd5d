/*
 * Names a set of entities and the scene object they are parented under; EntityManager adjusts
 * EntityCount on show and hide, leaving out entities still loading.
 */
namespace Orvanta.Engine;

public sealed class EntityGroup(string name, GameObject root)
{
    public string Name { get; } = name;
    public GameObject Root { get; } = root;
    public int EntityCount { get; internal set; }
}
