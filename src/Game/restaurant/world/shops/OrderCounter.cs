namespace Restaurant;

/// <summary>Order numbers shared by every shop.</summary>
public static class OrderCounter
{
    private static int s_Next;

    public static int Next() => s_Next++;

    public static void Reset() => s_Next = 0;
}
