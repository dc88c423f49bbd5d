/*
 * Finds a form type's static Open by reflection once and calls it at each click.
 */
using System.Reflection;
using com.tavrin.Orvanta;
using Orvanta.Engine;

namespace com.tavrin;

/// <summary>Makes a button open the redeem records form through the form's own static Open.</summary>
public sealed class UGuiFormButtonOpener
{
    private readonly MethodInfo? m_Open;

    public UGuiFormButtonOpener(UIButton button, Type formType)
    {
        // Empty parameter types match only an Open without arguments. If there is none the field
        // stays null, and the error comes at the click, not here.
        m_Open = formType.GetMethod("Open", BindingFlags.Public | BindingFlags.Static, Type.EmptyTypes);
        button.Clicked += Open;
    }

    public static UGuiFormButtonOpener ForRedeemRecords(UIButton button) => new(button, typeof(UIRedeemRecordsForm));

    public void Open()
    {
        if (m_Open == null)
            throw new InvalidOperationException("Open method not found");
        m_Open.Invoke(null, null);
    }
}
