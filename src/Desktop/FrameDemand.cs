namespace Orvanta.Desktop;

/// <summary>What a frame asks for whatever changed: nothing, to be presented (a screenshot), or to be drawn whole (a kept picture drawn again).</summary>
public enum FrameDemand
{
    None,
    Present,
    Whole,
}
