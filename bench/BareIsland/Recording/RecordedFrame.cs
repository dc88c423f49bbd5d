namespace Orvanta.BareIsland;

/// <summary>One frame of the island: the camera, the shapes that moved during the recording (see-through ones last, far to near), the labels and the screen.</summary>
public sealed record RecordedFrame(RecordedCamera Camera, List<RecordedPiece> Moving, List<RecordedLabel> Labels, List<RecordedUiItem> Ui);
