/*
 * Shows at most one of three face children above a visitor. OnShow looks up the children, hides
 * them, attaches the entity to the visitor and reports itself through OnEmotionAttached. After
 * that the visitor passes its current emotion to SetEmotion from its own update. m_Shown remembers
 * which face is on, so repeated calls with the same emotion cost nothing.
 */
using System.Numerics;
using com.tavrin.Orvanta;
using Orvanta.Engine.Scenes;

namespace Orvanta.Game.World;

/// <summary>The face over a visitor's head: the child of its emotion is shown, the others hidden.</summary>
public sealed class Emotion : Entity
{
    public const string AssetPath = RestaurantEntityCatalog.EmotionAsset;
    public static readonly Vector3 HeadOffset = new(0, 3, 0);

    private EmotionID m_Shown = EmotionID.None;
    private GameObject? m_Happy;
    private GameObject? m_Sad;
    private GameObject? m_Rich;
    private Transform? m_Camera;

    public EmotionID Shown => m_Shown;

    protected override void OnShow(object? userData)
    {
        base.OnShow(userData);
        var data = (EmotionData)userData!;
        m_Happy = Transform.Find("happy")?.GameObject;
        m_Sad = Transform.Find("sad")?.GameObject;
        m_Rich = Transform.Find("rich")?.GameObject;
        m_Camera = data.visitor.game.touchCamera?.camera_binded?.Transform;
        // The field and all three children must start out agreeing on None, because SetEmotion
        // hides only the face named by m_Shown.
        m_Shown = EmotionID.None;
        SetChild(EmotionID.Smile, false);
        SetChild(EmotionID.Sad, false);
        SetChild(EmotionID.Rich, false);
        GameEntry.Entity.AttachEntity(Id, data.visitor.Id);
        Transform.LocalPosition = HeadOffset;
        data.visitor.OnEmotionAttached(this);
    }

    /// <summary>The face always looks the player in the eye.</summary>
    protected override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        if (m_Camera != null)
            Transform.Rotation = m_Camera.Rotation;
    }

    public void SetEmotion(EmotionID emotion)
    {
        if (emotion == m_Shown)
            return;
        // Going from Sad to Rich hides the sad child and shows the rich one; None maps to no
        // child.
        SetChild(m_Shown, false);
        m_Shown = emotion;
        SetChild(emotion, true);
    }

    private void SetChild(EmotionID emotion, bool visible)
    {
        GameObject? child = emotion switch
        {
            EmotionID.Smile => m_Happy,
            EmotionID.Sad => m_Sad,
            EmotionID.Rich => m_Rich,
            _ => null,
        };
        child?.SetActive(visible);
    }
}
