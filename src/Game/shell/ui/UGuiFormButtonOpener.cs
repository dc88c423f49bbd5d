using System.Reflection;
using Orvanta.Engine.UI;

namespace com.tavrin;

/// <summary>Makes a button open a form through the form's own static Open, such as the redeem records form.</summary>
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

    public void Open()
    {
        if (m_Open == null)
            throw new InvalidOperationException("Open method not found");
        m_Open.Invoke(null, null);
    }
}
