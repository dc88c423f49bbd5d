/*
 * Runs a frame clock and an optional rotation from the same update. Play is the one way to a
 * frame: it wraps or stops past the end, shows the frame, records it and then runs that frame's
 * callbacks. A finished run that does not loop disables the behaviour, which ends the rotation
 * too.
 */
using Orvanta.Engine.Core;
using Orvanta.Engine.UI;

namespace Orvanta.Game.Widgets;

/// <summary>
/// A sprite-sheet animation on an image: the next frame every <see cref="fSep"/> seconds, looping or stopping on its
/// last frame. Callbacks can be registered on frames. Optionally the image turns clockwise, all the time or in spells.
/// </summary>
public sealed class UIImageAnim : UIBehaviour
{
    public const string DefaultMovieName = "movieName";

    /// <summary>
    /// Null when the host is not an image; frames still advance and fire callbacks, and the host
    /// still turns.
    /// </summary>
    private readonly UIImage? m_Image;
    private readonly Dictionary<int, List<Action>> dMovieEvents = new();
    private float fDelta;
    private bool m_Turning = true;
    private float m_TurnTime;
    private float m_RestTime;

    public UIImageAnim(UIElement host, IEnumerable<SpriteFrame> frames, string movieName = "") : base(host, nameof(UIImageAnim))
    {
        m_Image = host as UIImage;
        lSprites = new List<SpriteFrame>(frames);
        this.movieName = string.IsNullOrEmpty(movieName) ? DefaultMovieName : movieName;
        Play(0);
    }

    public List<SpriteFrame> lSprites { get; }
    public float fSep { get; set; } = 0.05f;
    public bool loop { get; set; } = true;
    public int curFrame { get; private set; }
    public string movieName { get; }

    /// <summary>Turns the image about its facing axis.</summary>
    public bool isRotationRelace { get; set; }
    /// <summary>
    /// In units of 45 degrees per second: the default 2 gives 90, a full turn in 4 seconds.
    /// </summary>
    public float RotationSpeed { get; set; } = 2f;
    /// <summary>Seconds of each turning spell; zero or less turns all the time.</summary>
    public float RotationTime { get; set; }
    /// <summary>Seconds of rest between spells.</summary>
    public float RotationDelayTime { get; set; }

    public int FrameCount => lSprites.Count;
    public float showerWidth => m_Image?.LocalRect.Width ?? 0f;
    public float showerHeight => m_Image?.LocalRect.Height ?? 0f;

    /// <summary>
    /// The frame must not be negative; one past the end wraps to 0 or stops the run.
    /// </summary>
    public void Play(int frame)
    {
        if (lSprites.Count == 0)
            return;
        if (frame >= lSprites.Count)
        {
            if (!loop)
            {
                // curFrame stays on the last frame, so a replay needs both Play(0) and Enabled set
                // to true.
                Enabled = false;
                return;
            }
            frame = 0;
        }
        Show(lSprites[frame]);
        // Set before the callbacks, so one that calls Play itself does not have its choice
        // overwritten.
        curFrame = frame;
        if (!dMovieEvents.TryGetValue(frame, out var callbacks))
            return;
        // Indexed because a callback may register or unregister here, which would make a foreach
        // throw.
        for (int i = 0; i < callbacks.Count; i++)
            callbacks[i]();
    }

    public void RegistMovieEvent(int frame, Action callback)
    {
        if (!dMovieEvents.TryGetValue(frame, out var callbacks))
            dMovieEvents[frame] = callbacks = new List<Action>();
        callbacks.Add(callback);
    }

    public void UnregistMovieEvent(int frame, Action callback)
    {
        if (dMovieEvents.TryGetValue(frame, out var callbacks))
            callbacks.Remove(callback);
    }

    /// <summary>
    /// The constructor's Play(0) runs before anyone can register a callback, so the current frame
    /// is played again here to fire them.
    /// </summary>
    protected override void Start() => Play(curFrame);

    protected override void OnUpdate(float deltaTime)
    {
        fDelta += deltaTime;
        if (fDelta > fSep)
        {
            // The overshoot is dropped: with updates of 0.03 s and the default 0.05, a frame lasts
            // 0.06 s.
            fDelta = 0f;
            Play(curFrame + 1);
        }
        if (isRotationRelace)
            UpdateRotation(deltaTime);
    }

    private void Show(SpriteFrame frame)
    {
        if (m_Image == null)
            return;
        m_Image.Sprite = frame.Sprite;
        // A frame without a size or colour keeps what an earlier frame set.
        if (frame.NativeSize != default)
            m_Image.SizeDelta = frame.NativeSize;
        if (frame.Color is Color color)
            m_Image.Color = color;
    }

    private void UpdateRotation(float deltaTime)
    {
        if (RotationTime <= 0f)
        {
            Turn(deltaTime);
            return;
        }
        if (m_Turning)
        {
            Turn(deltaTime);
            m_TurnTime += deltaTime;
            if (m_TurnTime >= RotationTime)
            {
                m_Turning = false;
                m_RestTime = 0f;
            }
            return;
        }
        m_RestTime += deltaTime;
        // Even a delay of 0 costs one update without turning, as this branch only switches the
        // state.
        if (m_RestTime > RotationDelayTime)
        {
            m_Turning = true;
            m_TurnTime = 0f;
        }
    }

    // Our rotation is clockwise, so the clockwise turn is a growing angle.
    private void Turn(float deltaTime) => Host.Rotation = (Host.Rotation + 45f * RotationSpeed * deltaTime) % 360f;
}
