/*
 * Holds a recording in memory and turns it to and from a binary stream. Write and Read mirror each
 * other field by field: the format has no field names or offsets, so a change to one side's order
 * or types needs the same change on the other. The order is the header, the meshes, the still
 * pieces, then the frames, with a count before every list. Both work from the stream's current
 * position and leave it open for the caller.
 */
using System.Numerics;
using System.Text;

namespace Orvanta.BareIsland;

/// <summary>
/// A few seconds of the busy island as the game drew them: the unit meshes, the shapes that stood still the whole
/// time, and per frame everything else. Written by the island recorder, read by the bare program.
/// </summary>
public sealed class IslandRecording
{
    /// <summary>
    /// The first thing in the stream. Changing it whenever the layout changes makes Read refuse
    /// older recordings instead of misreading them.
    /// </summary>
    private const string Magic = "ORVISLE2";

    public int Width { get; init; }
    public int Height { get; init; }
    /// <summary>
    /// The pieces name their mesh by its place in this list, so its order must survive writing and
    /// reading.
    /// </summary>
    public List<RecordedMesh> Meshes { get; init; } = new();
    public List<RecordedPiece> Still { get; init; } = new();
    public List<RecordedFrame> Frames { get; init; } = new();

    public void Write(Stream stream)
    {
        // Disposing the writer flushes it, while leaveOpen keeps the stream usable by its owner.
        using var writer = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true);
        writer.Write(Magic);
        writer.Write(Width);
        writer.Write(Height);
        writer.Write(Meshes.Count);
        foreach (var mesh in Meshes)
        {
            // One count serves positions and normals alike, which are written in pairs, so a mesh
            // needs a normal for every position.
            writer.Write(mesh.Positions.Length);
            for (int i = 0; i < mesh.Positions.Length; i++)
            {
                Write(writer, mesh.Positions[i]);
                Write(writer, mesh.Normals[i]);
            }
            writer.Write(mesh.Indices.Length);
            foreach (ushort index in mesh.Indices)
                writer.Write(index);
        }
        WritePieces(writer, Still);
        writer.Write(Frames.Count);
        foreach (var frame in Frames)
        {
            var c = frame.Camera;
            // The camera goes out in the order of RecordedCamera's parameters, because Read passes
            // the values straight to its constructor.
            Write(writer, c.Position);
            Write(writer, c.Target);
            Write(writer, c.Up);
            writer.Write(c.FovY);
            writer.Write(c.Orthographic);
            writer.Write(c.Near);
            writer.Write(c.Far);
            writer.Write(c.TopRgba);
            writer.Write(c.BottomRgba);
            writer.Write(c.Backdrop);
            WritePieces(writer, frame.Moving);
            writer.Write(frame.Labels.Count);
            foreach (var label in frame.Labels)
            {
                writer.Write(label.Text);
                writer.Write(label.Center.X);
                writer.Write(label.Center.Y);
                writer.Write(label.Pixels);
                writer.Write(label.Bold);
                writer.Write(label.Rgba);
                writer.Write(label.OutlineRgba);
            }
            writer.Write(frame.Ui.Count);
            foreach (var item in frame.Ui)
            {
                // Stored as one byte, so the numbers behind UiKind are part of the format:
                // renumbering them would change what existing recordings show.
                writer.Write((byte)item.Kind);
                // The cast gives the bracketed list a type to loop over. The order X, Y, Width,
                // Height is the one Read expects.
                foreach (float f in (float[])[item.X, item.Y, item.Width, item.Height])
                    writer.Write(f);
                writer.Write(item.Rgba);
                writer.Write(item.GradientRgba);
                writer.Write(item.Radius);
                writer.Write(item.ShadowRgba);
                writer.Write(item.ShadowX);
                writer.Write(item.ShadowY);
                writer.Write(item.OutlineRgba);
                writer.Write(item.OutlineWidth);
                writer.Write(item.Text);
                writer.Write(item.FontPixels);
                writer.Write(item.Bold);
            }
        }
    }

    public static IslandRecording Read(Stream stream)
    {
        using var reader = new BinaryReader(stream, Encoding.UTF8, leaveOpen: true);
        // Refuses a stream that opens with some other string. Past this check, a stream cut short
        // makes the reader throw EndOfStreamException, so no half-filled recording is returned.
        if (reader.ReadString() != Magic)
            throw new InvalidDataException("Not an island recording.");
        // Initialisers run in the order written, so Width takes the first number and Height the
        // second; swapping them here would swap the values.
        var recording = new IslandRecording { Width = reader.ReadInt32(), Height = reader.ReadInt32() };
        int meshes = reader.ReadInt32();
        for (int m = 0; m < meshes; m++)
        {
            int vertices = reader.ReadInt32();
            var positions = new Vector3[vertices];
            var normals = new Vector3[vertices];
            for (int i = 0; i < vertices; i++)
            {
                positions[i] = ReadVector(reader);
                normals[i] = ReadVector(reader);
            }
            // The count comes straight before the indices and is the number of indices, not of
            // triangles: 12 triangles are stored as 36.
            var indices = new ushort[reader.ReadInt32()];
            for (int i = 0; i < indices.Length; i++)
                indices[i] = reader.ReadUInt16();
            recording.Meshes.Add(new RecordedMesh(positions, normals, indices));
        }
        ReadPieces(reader, recording.Still);
        int frames = reader.ReadInt32();
        for (int f = 0; f < frames; f++)
        {
            // C# evaluates arguments from left to right, so the nested reads follow the stream.
            // Reordering the constructor's parameters would still compile where the types match,
            // but would mix up the values.
            var camera = new RecordedCamera(ReadVector(reader), ReadVector(reader), ReadVector(reader), reader.ReadSingle(), reader.ReadBoolean(),
                reader.ReadSingle(), reader.ReadSingle(), reader.ReadUInt32(), reader.ReadUInt32(), reader.ReadBoolean());
            // Starts with empty lists, which the reads below fill in place.
            var frame = new RecordedFrame(camera, new(), new(), new());
            ReadPieces(reader, frame.Moving);
            int labels = reader.ReadInt32();
            for (int i = 0; i < labels; i++)
            {
                frame.Labels.Add(new RecordedLabel(reader.ReadString(), new Vector2(reader.ReadSingle(), reader.ReadSingle()), reader.ReadSingle(),
                    reader.ReadBoolean(), reader.ReadUInt32(), reader.ReadUInt32()));
            }
            int items = reader.ReadInt32();
            for (int i = 0; i < items; i++)
            {
                // The four floats after the kind are X, Y, Width and Height. The text sits between
                // the outline width and the font size, and its length varies, so items have no
                // fixed size in the stream.
                frame.Ui.Add(new RecordedUiItem((UiKind)reader.ReadByte(), reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle(),
                    reader.ReadUInt32(), reader.ReadUInt32(), reader.ReadSingle(), reader.ReadUInt32(), reader.ReadSingle(), reader.ReadSingle(),
                    reader.ReadUInt32(), reader.ReadSingle(), reader.ReadString(), reader.ReadSingle(), reader.ReadBoolean()));
            }
            recording.Frames.Add(frame);
        }
        return recording;
    }

    /// <summary>
    /// Shared by the still pieces and every frame's moving ones, so both have the same layout. An
    /// empty list is just a count of 0.
    /// </summary>
    private static void WritePieces(BinaryWriter writer, List<RecordedPiece> pieces)
    {
        writer.Write(pieces.Count);
        foreach (var piece in pieces)
        {
            writer.Write(piece.Mesh);
            writer.Write(piece.Rgba);
            writer.Write(piece.Lit);
            writer.Write(piece.TwoSided);
            Matrix4x4 m = piece.Transform;
            for (int row = 0; row < 4; row++)
            {
                // Row by row, so the fourth number written is M14, the X of the piece's position.
                for (int column = 0; column < 4; column++)
                    writer.Write(m[row, column]);
            }
        }
    }

    private static void ReadPieces(BinaryReader reader, List<RecordedPiece> pieces)
    {
        // Each piece takes 4 + 4 + 1 + 1 + 16 * 4 = 74 bytes: mesh, colour, two flags and the
        // matrix.
        int count = reader.ReadInt32();
        for (int i = 0; i < count; i++)
        {
            int mesh = reader.ReadInt32();
            uint rgba = reader.ReadUInt32();
            bool lit = reader.ReadBoolean();
            bool twoSided = reader.ReadBoolean();
            var m = new Matrix4x4();
            for (int row = 0; row < 4; row++)
            {
                for (int column = 0; column < 4; column++)
                    m[row, column] = reader.ReadSingle();
            }
            pieces.Add(new RecordedPiece(mesh, rgba, lit, twoSided, m));
        }
    }

    private static void Write(BinaryWriter writer, Vector3 v)
    {
        writer.Write(v.X);
        writer.Write(v.Y);
        writer.Write(v.Z);
    }

    /// <summary>
    /// Relies on left to right evaluation to read X, Y and Z in the order Write puts them.
    /// </summary>
    private static Vector3 ReadVector(BinaryReader reader) => new(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle());
}
