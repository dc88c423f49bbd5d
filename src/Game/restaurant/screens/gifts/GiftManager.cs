using Orvanta.Engine.Settings;
using Orvanta.Game.Economy;

namespace Orvanta.Game.Screens;

/// <summary>The gift chain: which gift is current, and whether the present box on the island still has one to give.</summary>
public sealed class GiftManager
{
    public const string RookieClaimedKey = "RookieGiftFree";
    public const string RookieVideosKey = "RookieGiftFreeTimes";
    public const string TimeClaimedPrefix = "GiftFree";
    public const string TimeVideosPrefix = "GiftFreeTimes";

    private readonly SettingStore m_Setting;

    public GiftManager(SettingStore setting)
    {
        m_Setting = setting;
        inst = this;
    }

    public static GiftManager? inst { get; private set; }

    /// <summary>The game's gift chain, made on first use over the game's settings.</summary>
    public static GiftManager Current => inst != null && inst.m_Setting == com.tavrin.Orvanta.GameEntry.Setting
        ? inst
        : new GiftManager(com.tavrin.Orvanta.GameEntry.Setting);

    public static string ClaimedKey(GiftType type) => type == GiftType.Rookie ? RookieClaimedKey : TimeClaimedPrefix + type;

    public static string VideosKey(GiftType type) => type == GiftType.Rookie ? RookieVideosKey : TimeVideosPrefix + type;

    public bool IsClaimed(GiftType type) => m_Setting.GetBool(ClaimedKey(type));

    public GiftType GetGiftType()
    {
        if (!IsClaimed(GiftType.Rookie))
            return GiftType.Rookie;
        if (!IsClaimed(GiftType.Time1))
            return GiftType.Time1;
        if (!IsClaimed(GiftType.Time2))
            return GiftType.Time2;
        return IsClaimed(GiftType.Time3) ? GiftType.None : GiftType.Time3;
    }

    /// <summary>True while the newcomer gift waits; afterwards only while the new-user discount timer runs.</summary>
    public bool CheckGift()
    {
        if (!IsClaimed(GiftType.Rookie))
            return true;
        if (IsClaimed(GiftType.Time1) && IsClaimed(GiftType.Time2) && IsClaimed(GiftType.Time3))
            return false;
        return RestaurantGameEntry.Shop?.NewUserDiscountTimeCounter is { Reach: false };
    }

    public int Videos(GiftType type) => m_Setting.GetInt(VideosKey(type));

    public void SetVideos(GiftType type, int videos)
    {
        m_Setting.SetInt(VideosKey(type), videos);
        m_Setting.Save();
    }

    public void SetClaimed(GiftType type)
    {
        m_Setting.SetBool(ClaimedKey(type), true);
        m_Setting.Save();
    }
}
