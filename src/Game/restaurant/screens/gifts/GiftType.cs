namespace Orvanta.Game.Screens;

/// <summary>The gift on offer: the newcomer gift, then the three timed gifts, then none.</summary>
public enum GiftType
{
    None = 0,
    Rookie = 1,
    Time1 = 2,
    Time2 = 3,
    Time3 = 4,
}
