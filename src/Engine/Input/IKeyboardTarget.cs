namespace Orvanta.Engine.Input;

/// <summary>An element that takes typed text while focused (input boxes).</summary>
public interface IKeyboardTarget
{
    void OnTextInput(char character);
    void OnKey(GameKey key);
    void OnFocusChanged(bool focused);
}
