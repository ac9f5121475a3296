namespace Tombfang.Game.Core;

public static partial class AnalyticsManager
{
    /// <summary>The prefixes of the two login-day gift events; the gift's tag follows ("f1" ... "f7").</summary>
    public const string FREE_GIFT_REFUSED = "freeGiftEarly_", FREE_GIFT_CLAIMED = "freeGift_";

    public static void freeGiftRefused(string tag) => log(FREE_GIFT_REFUSED + tag);
    public static void freeGiftClaimed(string tag) => log(FREE_GIFT_CLAIMED + tag);
}
