/*
 * Plays a burst whose motion is computed afresh each frame from the time since Play, not added up
 * step by step. Play shows the object, gives every piece new random values and resets the clock;
 * Update then advances the clock and places the pieces until the last volley has run out. Pieces
 * belong to volleys by their index in one array, and each volley has its own centre and delay.
 */
using System.Numerics;
using Orvanta.Engine.Core;
using Orvanta.Engine.Rendering;
using Orvanta.Engine.Scenes;
using Orvanta.Engine.Tweening;

namespace com.tavrin.Orvanta;

/// <summary>
/// The win burst: three volleys of small coloured pieces that fly out, fall and shrink away.
/// Its object hides itself when the burst is over; the pieces are made on the first play and reused.
/// </summary>
public sealed class GameWinFireworks : Component
{
    public const int PiecesPerVolley = 36;
    public const float PieceLifetime = 1.4f;
    public const float Gravity = 3.5f;

    private static readonly Color[] s_Colors =
    [
        Color.FromHex(0xFF5E7E), Color.FromHex(0xFFD23F), Color.FromHex(0x3BCEAC), Color.FromHex(0x4D9DE0),
        Color.FromHex(0xB36AE2), Color.FromHex(0xFF8C42), Color.White,
    ];

    // Camera space at the burst's depth: above the cube, left, right and middle.
    private static readonly Vector3[] s_VolleyCentres = [new(-1.2f, 1.9f, 0), new(1.3f, 1.4f, 0), new(0, 2.6f, 0)];
    /// <summary>
    /// Paired by index with the volley centres, so both need the same length. The largest delay
    /// must stay last, because Duration reads only that one: 0.45 + 1.4 = 1.85 seconds.
    /// </summary>
    private static readonly float[] s_VolleyDelays = [0f, 0.22f, 0.45f];

    private Piece[] m_Pieces = [];
    private float m_Time;

    public bool isPlaying { get; private set; }

    public float Duration => s_VolleyDelays[^1] + PieceLifetime;

    /// <summary>
    /// Calling it during a burst starts the burst over with new random values for the same pieces.
    /// </summary>
    public void Play()
    {
        Log.Info("[GameWinFireworks]Play");
        GameObject.SetActive(true);
        if (m_Pieces.Length == 0)
            CreatePieces();
        // Integer division gives the volley: pieces 0 to 35 are volley 0, 36 to 71 volley 1, 72 to
        // 107 volley 2. Pieces are structs, so they are passed by ref to keep the changes in the
        // array.
        for (int i = 0; i < m_Pieces.Length; i++)
            Launch(ref m_Pieces[i], i / PiecesPerVolley);
        m_Time = 0f;
        isPlaying = true;
    }

    protected override void Update()
    {
        if (!isPlaying)
            return;
        m_Time += Time.DeltaTime;
        for (int i = 0; i < m_Pieces.Length; i++)
            Place(ref m_Pieces[i]);
        if (m_Time < Duration)
            return;
        isPlaying = false;
        GameObject.SetActive(false);
    }

    private void CreatePieces()
    {
        m_Pieces = new Piece[PiecesPerVolley * s_VolleyCentres.Length];
        for (int i = 0; i < m_Pieces.Length; i++)
        {
            var shape = i % 3 == 0 ? PrimitiveShape.Sphere : PrimitiveShape.RoundedCube;
            var mesh = MeshRenderer.Create(Transform, "spark", shape, Vector3.Zero, Vector3.Zero, s_Colors[i % s_Colors.Length]);
            mesh.Lit = false;
            m_Pieces[i].Transform = mesh.Transform;
        }
    }

    private static void Launch(ref Piece piece, int volley)
    {
        float angle = GameRandom.Range(0f, MathF.Tau);
        float rise = GameRandom.Range(-0.6f, 1f);
        // The depth part is cut to 0.3 so the pieces spread mainly across the view. Normalising
        // comes after that, which leaves the speed to the random factor alone.
        var direction = Vector3.Normalize(new Vector3(MathF.Cos(angle), rise, MathF.Sin(angle) * 0.3f));
        piece.Origin = s_VolleyCentres[volley];
        piece.Velocity = direction * GameRandom.Range(1.6f, 2.8f);
        piece.Spin = new Vector3(GameRandom.Range(-9f, 9f), GameRandom.Range(-9f, 9f), GameRandom.Range(-9f, 9f));
        piece.Size = GameRandom.Range(0.08f, 0.16f);
        piece.Delay = s_VolleyDelays[volley];
        // Keeps the piece unseen until its volley's delay has passed.
        piece.Transform.LocalScale = Vector3.Zero;
    }

    private void Place(ref Piece piece)
    {
        // The piece's own age; it is negative while its volley still waits.
        float t = m_Time - piece.Delay;
        if (t < 0f || t > PieceLifetime)
        {
            piece.Transform.LocalScale = Vector3.Zero;
            return;
        }
        // Straight flight plus a fall of half the gravity times the age squared, which comes to
        // 3.43 units at the end of a 1.4 second life.
        piece.Transform.LocalPosition = piece.Origin + piece.Velocity * t + new Vector3(0, -0.5f * Gravity * t * t, 0);
        piece.Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(piece.Spin.Y * t, piece.Spin.X * t, piece.Spin.Z * t);
        // The shrinking starts slowly: halfway through its life a piece still has 75 % of its
        // size, and at the end it has none.
        float fade = 1f - Easing.Evaluate(Ease.InQuad, t / PieceLifetime);
        piece.Transform.LocalScale = new Vector3(piece.Size * fade);
    }

    private struct Piece
    {
        public Transform Transform;
        public Vector3 Origin;
        public Vector3 Velocity;
        public Vector3 Spin;
        public float Size;
        public float Delay;
    }
}
