/*
 * Switches between two hulls that are both already built, and sets the propeller's speed to match.
 * SetParts comes first: before it SetTurbo changes only the flag, and SetParts itself resets that
 * flag to normal.
 */
using Orvanta.Engine.Scenes;

namespace Orvanta.Game.World;

/// <summary>Shows the airship's normal or turbo skin; in turbo the propeller spins twice as fast.</summary>
public sealed class AirshipSkin : Component
{
    /// <summary>
    /// Degrees per second; turbo gives 1080. SetTurbo assigns the value outright, so repeated calls
    /// do not add up.
    /// </summary>
    private const float PropellerSpeed = 540f;

    private GameObject? m_Normal;
    private GameObject? m_Turbo;
    private ModelSpin? m_Propeller;

    public bool Turbo { get; private set; }

    public void SetParts(GameObject normal, GameObject turbo, ModelSpin propeller)
    {
        m_Normal = normal;
        m_Turbo = turbo;
        m_Propeller = propeller;
        SetTurbo(false);
    }

    public void SetTurbo(bool turbo)
    {
        Turbo = turbo;
        m_Normal?.SetActive(!turbo);
        m_Turbo?.SetActive(turbo);
        if (m_Propeller != null)
            m_Propeller.DegreesPerSecond = turbo ? PropellerSpeed * 2 : PropellerSpeed;
    }
}
