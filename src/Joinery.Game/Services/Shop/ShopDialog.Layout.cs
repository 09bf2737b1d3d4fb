/*
 * Builds the shop's page once, with the rows in the order in which they are added to the scrolling
 * list. Prices, coin packs and the visibility of the offers are left to Show, so several captions
 * start as null and iapItemsParent starts empty. Bundle contents and seals are fixed here, from
 * the catalogue.
 */
namespace Joinery.Game;

public sealed partial class ShopDialog
{
    private const float BundleHeight = 410;

    [Template(DialogUtil.Folder + nameof(ShopDialog))]
    private static ShopDialog Build()
    {
        var shop = new ShopDialog();
        var stall = shop.stall = shop.AddStall("shop_title");
        stall.CloseButton.Clicked += shop.OnCloseButtonPressed;
        var wares = stall.List.Content;

        // One slot holds both the free-coins row and the video row, so they can slide past each
        // other without moving the rest of the list.
        var freeSlot = wares.Child("Free").Sized(StallKit.RowWidth, StallKit.RowHeight);
        shop.freeCoinsItem = freeSlot.AddWare("Ui/row_green", "Rewards/free_coins", "shop_daily_title", "shop_daily_line");
        shop.freeCoinsItem.AddWareButton("shop_free", Hue.Green, shop.OnFreeCoinButtonClicked).Node.AddDot();
        shop.videoAdItem = VideoAdItem.Create(freeSlot);

        shop.trfAdEntryGroup = wares.AddWare("Ui/row_gold", "Rewards/gift", "offers_title", "offers_line");
        shop.trfAdEntryGroup.AddWareButton("shop_view", Hue.Gold, shop.OnTrfAdItemClicked);

        shop.packAButton = AddBundle(wares, StoreCatalogue.PackA, "shop_beginner_bundle", "Rewards/bundle_small", Hue.Blue);
        shop.packAButton.Clicked += shop.OnPackAItemClicked;
        shop.packBButton = AddBundle(wares, StoreCatalogue.PackB, "shop_big_bundle", "Rewards/bundle_big", Hue.Purple);
        shop.packBButton.Clicked += shop.OnPackBItemClicked;

        shop.iapItemsParent = wares.AddDown(StallKit.RowGap);

        shop.vipItem = wares.AddWare("Ui/row_purple", "Rewards/vip", "vip_title", "shop_vip_line");
        shop.vipItem.AddWareButton("shop_view", Hue.Purple, shop.OnVipItemClicked);
        shop.removeAdItem = wares.AddWare("Ui/row", "Rewards/no_ads", "shop_no_ads", "shop_no_ads_line");
        shop.noAdsButton = shop.removeAdItem.AddWareButton(null, Hue.Green, shop.OnRemoveItemClicked);
        return shop;
    }

    /// <summary>A coloured card that shows what the bundle holds, over a strip with its name. Returns its price button.</summary>
    private static GameButton AddBundle(Node parent, PayableUnit bundle, string nameKey, string sprite, Hue hue)
    {
        var card = parent.AddCard(StallKit.RowWidth, BundleHeight);
        // The showcase spans -62 to 194 vertically, and the price button's upper edge at -120 + 58
        // = -62 just meets it.
        var showcase = card.AddSurface(hue.Button, StallKit.RowWidth - 28, 256).At(0, 66);
        var window = showcase.Child("Window").Stretched(20, 8, 20, 26);
        // Cuts the 640 wide sunburst to the window; the picture and twinkles belong to the
        // showcase instead, so this clipping does not touch them.
        window.ClipsChildren = true;
        window.AddSunburst(640, Color.White.WithAlpha(0.75f)).At(-280, 0);
        showcase.AddPicture(sprite, 280, 224).At(-280, 10);
        showcase.AddTwinkles(300, 180).At(-280, 14);
        // Reward.Of adds bonus coins to the base, so the card shows the full amount.
        RewardRow.Create(showcase, hue.Text(84), iconSize: 116, spacing: 26).At(170, 12).Show(Reward.Of(bundle), prefix: "");

        card.AddText(nameKey, Theme.Heading.Left, 560, 80).At(-160, -118);
        if (bundle.IsShowMark)
            AddSeal(card);
        return card.AddButton(null, Hue.Green, 280, 116).At(318, -120);
    }

    private static void AddSeal(Node card)
    {
        var seal = card.AddPicture("Ui/seal", 124).Anchored(Anchor.TopLeft).At(40, -40).Node;
        seal.Rotation = 12;
        seal.AddPicture("Rewards/star", 68);
    }
}
