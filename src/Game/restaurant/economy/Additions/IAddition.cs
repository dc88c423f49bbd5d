/*
 * Gives one bonus that depends on no island or commodity argument.
 */
namespace Orvanta.Game.Economy;

public interface IAddition
{
    float Addition { get; }
}
