using Zuppets.Game.Services;
using Zuppets.Game.Shop;

namespace Zuppets.Game.Core;

/// <summary>
/// Buying in the shop as the game manager's own operations: the checks, the gold taken, the goods given and the
/// video offers handed to the ads.
/// </summary>
public static class GameMgrShop
{
    /// <summary>Results of <c>BuyItem</c> and <c>CheckBuyAble</c>.</summary>
    public const int BUY_NO_GOLD = 0, BUY_DONE = 1, BUY_VIDEO = 2, BUY_VIDEO_LIMIT = -1;

    extension(GameMgr)
    {
        public static ITEM ShopItemToItem(SHOP_ITEM item) => item switch
        {
            SHOP_ITEM.HEART => ITEM.HEART,
            SHOP_ITEM.HINTPEN => ITEM.HINTPEN,
            SHOP_ITEM.TIMESTOP => ITEM.TIMESTOP,
            SHOP_ITEM.BRACELET => ITEM.BRACELET,
            _ => ITEM.GOLD,
        };

        /// <summary>The placement of the video that pays a ledger item.</summary>
        public static string ShopPlacement(ITEM item) => item switch
        {
            ITEM.GOLD => AdMgr.PLACEMENT_GOLD,
            ITEM.HEART => "REWARDED_VIDEO_HEART",
            ITEM.HINTPEN => "REWARDED_VIDEO_HINTPEN",
            ITEM.TIMESTOP => "REWARDED_VIDEO_TIMESTOP",
            ITEM.BRACELET => "REWARDED_VIDEO_BRACELET",
            _ => AdMgr.PLACEMENT_DEFAULT,
        };

        /// <summary>Gold: enough gold. Video: today's videos of that good below the daily limit.</summary>
        public static int CheckBuyAble(PRICE price_type, SHOP_ITEM item, int price)
        {
            if (price_type == PRICE.GOLD) return Ledger.Count(ITEM.GOLD) >= price ? BUY_DONE : BUY_NO_GOLD;
            return GameMgr.saw_ad_num.GetValueOrDefault(item) < price ? BUY_VIDEO : BUY_VIDEO_LIMIT;
        }

        /// <summary>Takes the gold of a gold offer (and saves); a video offer costs nothing here.</summary>
        public static void ProgressExchange(PRICE price_type, int price)
        {
            if (price_type == PRICE.GOLD) Ledger.Spend(ITEM.GOLD, price);
        }
    }

    extension(GameMgr mgr)
    {
        /// <summary>Gold offers are bought at once; video offers start their video. Nothing changes when the check fails.</summary>
        public int BuyItem(SHOP_ITEM item, int num, PRICE price_type, int price)
        {
            ITEM id = GameMgr.ShopItemToItem(item);
            int result = GameMgr.CheckBuyAble(price_type, item, price);
            if (result == BUY_DONE)
            {
                GameMgr.ProgressExchange(price_type, price);
                Ledger.Add(id, num);
                mgr.BuyItemComplete();
            }
            else if (result == BUY_VIDEO) mgr.SetShopRewardedVideo(id);
            return result;
        }

        /// <summary>Tells the scene's shop that something was bought: its message and the video limits.</summary>
        public void BuyItemComplete() => PopupShop.Present()?.BuyItemComplete();

        public void SetShopRewardedVideo(ITEM item) => AdMgr.ShowRewardedVideo(GameMgr.ShopPlacement(item));
    }
}
