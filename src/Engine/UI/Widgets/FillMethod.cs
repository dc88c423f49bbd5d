namespace Orvanta.Engine.UI;

/// <summary>How <see cref="UIImage.FillAmount"/> cuts an image.</summary>
public enum FillMethod
{
    /// <summary>From the left edge.</summary>
    Horizontal,
    /// <summary>From the bottom edge.</summary>
    Vertical,
    /// <summary>Clockwise from twelve o'clock; applies to circles, pies and rings.</summary>
    Radial,
}
