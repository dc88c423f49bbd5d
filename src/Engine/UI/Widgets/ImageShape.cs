namespace Orvanta.Engine.UI;

/// <summary>What a <see cref="UIImage"/> without a sprite draws.</summary>
public enum ImageShape
{
    Rect,
    RoundedRect,
    /// <summary>The ellipse inscribed in the rectangle (a circle with <see cref="UIImage.PreserveAspect"/>).</summary>
    Circle,
    /// <summary>A sector of the inscribed ellipse from <see cref="UIImage.StartAngle"/> to <see cref="UIImage.EndAngle"/>.</summary>
    Pie,
    /// <summary>A band of <see cref="UIImage.RingThickness"/> along the inscribed ellipse, optionally an arc.</summary>
    Ring,
}
