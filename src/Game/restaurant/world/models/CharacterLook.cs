using Orvanta.Engine.Core;

namespace Orvanta.Game.World;

/// <summary>What tells one character from another: colours, build, head wear and what it carries.</summary>
public sealed record CharacterLook(
    Color Shirt,
    Color Trousers,
    Color Skin,
    Color Hair,
    CharacterHat Hat,
    Color HatColor,
    CharacterExtra Extra = CharacterExtra.None,
    float Height = 1f,
    float Girth = 1f,
    bool Apron = false);
