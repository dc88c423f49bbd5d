/*
 * Carries the shop to show; a null shop leaves the form's picture unchanged.
 */
namespace com.tavrin.Orvanta;

public sealed class UIUnlockShopData : UGuiForm.UGuiFormData
{
    public CubeGameUtils.UnlockShopData? UnlockShopData;
}
