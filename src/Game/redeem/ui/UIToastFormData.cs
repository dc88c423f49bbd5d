namespace Orvanta.Game.Redeem;

/// <summary>A toast's text and how long it stays before it fades.</summary>
public sealed class UIToastFormData
{
    public string text = string.Empty;
    public float duration = 1.5f;
}
