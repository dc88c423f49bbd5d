using System.Numerics;

namespace com.tavrin.Orvanta;

/// <summary>
/// A turn of the cube that brings a face up: the angles added about the world axes and the rotations before and after.
/// The model is already at <see cref="To"/>; a view plays the turn over <see cref="CubeCore.TurnDuration"/> when <see cref="PlayTween"/> is set.
/// </summary>
public readonly record struct CubeTurnEventArgs(int FaceId, Vector3 EulerAngles, Quaternion From, Quaternion To, bool PlayTween);
