/*
 * Phases of an island visit; ShopGame begins in Init and a prestige sets Reload.
 */
namespace Orvanta.Game.World;

public enum GameState
{
    Init = 0,
    Play = 1,
    Pause = 2,
    Reload = 3,
    ShutDown = 4,
}
