using System.Globalization;
using Tallowick.Client.Core.Images;
using Tallowick.Client.Lobby.Store.Shop;
using Tallowick.Content.Popups;
using Tallowick.Content.Theme;

namespace Tallowick.Content.Store;

/// <summary>Gives the store's sprite names (pay icons, the gem and gold tiles' pictures) their drawn art.</summary>
public static class StoreSprites
{
    static readonly (string Name, string Art)[] Names =
    [
        (StoreItems.GemIcon, "gem"),
        (StoreItems.GoldIcon, "gold"),
        (StoreItems.BlackcoinIcon, "black_coin"),
        (Shop(201), "store_gems_1"),
        (Shop(202), "store_gems_2"),
        (Shop(203), "store_gems_3"),
        (Shop(204), "store_gems_3"),
        (Shop(205), "store_gems_3"),
        (Shop(206), "store_free_gems"),
        (Shop(301), "store_gold_1"),
        (Shop(302), "store_gold_2"),
        (Shop(303), "store_gold_3"),
        (Shop(304), "store_gold_2"),
    ];

    static string Shop(int index) => "shop_" + index.ToString(CultureInfo.InvariantCulture);

    /// <summary>Fills the picture manager's name cache once.</summary>
    public static void Ensure()
    {
        RewardSprites.Ensure();
        var images = ImageManager.Getsingleton;
        // The reward icons share the pay icons' names, so the store's own last name tells whether it was done.
        if (images.Dic_AllSprites.ContainsKey(Names[^1].Name))
            return;
        foreach (var (name, art) in Names)
            images.Add_Sprite(name, Skin.Get(art));
    }
}
