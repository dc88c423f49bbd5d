using com.tavrin.Orvanta;

namespace Orvanta.Game.World;

/// <summary>Order numbers shared by every shop, from 0 in each run of the game.</summary>
public static class OrderCounter
{
    public static int Next() => GameEntry.Base.RunState<Numbers>().Next++;

    private sealed class Numbers
    {
        public int Next;
    }
}
