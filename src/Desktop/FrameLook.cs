namespace Orvanta.Desktop;

/// <summary>What a frame would show: hashes of the screen's draw list and of the scene, the window's size and whether it is in the background.</summary>
public readonly record struct FrameLook(int Screen, int Scene, int Width, int Height, bool Background);
