/*
 * Names the curves Easing.Evaluate computes; Linear is 0, hence the default of an unset field.
 */
namespace Orvanta.Engine.Tweening;

public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InQuart,
    OutQuart,
    InOutSine,
    InBack,
    OutBack,
    OutBounce,
    OutElastic,
}
