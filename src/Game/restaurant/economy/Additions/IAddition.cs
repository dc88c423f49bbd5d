/// <summary>
/// Exposes a single float bonus that needs no island or commodity.
/// </summary>
public interface IAddition
{
    float Addition { get; }
}
