using System.Numerics;
using Orvanta.Engine.Scenes;

namespace Orvanta.Engine.Input;

/// <summary>The object a tap hit: the collider's object, how far along the ray and where.</summary>
public readonly record struct PickHit(GameObject GameObject, BoxCollider Collider, float Distance, Vector3 Point);
