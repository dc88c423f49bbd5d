using com.tavrin.Orvanta;
using Orvanta.Engine.Tweening;
using Orvanta.Engine.UI;

namespace com.tavrin;

/// <summary>Small screen helpers shared by the forms.</summary>
public static class UIExtension
{
    /// <summary>Moves an alpha group linearly from its current alpha to the target, setting the target exactly at the end.</summary>
    public static Tween FadeToAlpha(UIElement canvasGroup, float alpha, float duration)
    {
        float start = canvasGroup.Alpha;
        return GameEntry.Tween.Custom(duration, t => canvasGroup.Alpha = start + (alpha - start) * t).SetEase(Ease.Linear);
    }

    public static Tween SmoothValue(Func<float> getter, Action<float> setter, float value, float duration)
    {
        float start = getter();
        return GameEntry.Tween.Custom(duration, t => setter(start + (value - start) * t)).SetEase(Ease.Linear);
    }

    public static void CloseUIForm(UIFormManager ui, UIForm form) => ui.CloseUIForm(form);
}
