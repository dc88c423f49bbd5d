namespace com.tavrin;

/// <summary>A widget that shows or hides itself with the remote switch.</summary>
public interface IAppsFlyOnStuffTurn
{
    void OnStuffTurn(bool isOpen);
}
