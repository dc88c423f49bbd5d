using Orvanta.Engine.Core;

namespace com.tavrin.Orvanta;

/// <summary>One of the cube scene's backgrounds: a vertical gradient with a soft pattern over it.</summary>
public sealed record CubeBackgroundPicture(Color Top, Color Bottom, string Pattern);
