/*
 * Checks how a reward element draws the item it is given. Each test gets its own bed, and Draw
 * creates an element through the frame and fills it at half scale. An element holds three art
 * objects, for plain items, cards and gear in that order, and the tests read which one is active
 * along with its sprites and texts. Expected sprites are looked up by name in the image manager
 * and compared by reference.
 */
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Images;
using Tallowick.Client.Core.Popups;
using Tallowick.Client.Web.Model.Account;
using Tallowick.Client.Web.Model.Cards;
using Tallowick.Engine.Graphics;

namespace Tallowick.Client.Tests.Popups;

public sealed class RewardElementTests : IDisposable
{
    readonly PopupBed bed = new();

    public void Dispose() => bed.Dispose();

    UIItem_GainItem Draw(GainItem item)
    {
        var element = (UIItem_GainItem)bed.Frame.CreatUI(UIITEM.ITEM_GAINITEM, bed.Frame.parentPopup_Tr)!;
        element.Set_GainItemInfo(item, 0.5f);
        return element;
    }

    /// <summary>
    /// Gives null for an unknown name. Assert.Same accepts two nulls, which is why some tests also
    /// assert that the drawn sprite is not null.
    /// </summary>
    static Sprite? Named(string name) => ImageManager.Getsingleton.Dic_AllSprites.GetValueOrDefault(name);

    /// <summary>
    /// Each row holds an item, its sprite name and whether the count is visible. The sprite suffix
    /// need not equal the item's index: use item 2 draws reward_75_2, but use item 3 draws
    /// reward_75_1.
    /// </summary>
    public static TheoryData<GainItem, string, bool> Items() =>
        new()
        {
            { new GainItem(ITEMTYPE.GEM, 0, 30), "reward_1", true },
            { new GainItem(ITEMTYPE.CashGem, 0, 30), "reward_1", true },
            { new GainItem(ITEMTYPE.GOLD, 0, 900), "reward_2", true },
            { new GainItem(ITEMTYPE.BOX, 12, 1), "drawbox_12", true },
            { new GainItem(ITEMTYPE.AD_REMOVE, 0, 1), "reward_3", false },
            { new GainItem(ITEMTYPE.MONTH_CASH, 0, 1), "reward_15", false },
            { new GainItem(ITEMTYPE.USEITEM, 2, 1), "reward_75_2", true },
            { new GainItem(ITEMTYPE.USEITEM, 3, 1), "reward_75_1", true },
            { new GainItem(ITEMTYPE.EVENTITEM, 1, 4), "reward_76_1", true },
        };

    [Theory]
    [MemberData(nameof(Items))]
    public void An_item_shows_its_own_picture_and_its_count_unless_it_has_none(
        GainItem item,
        string sprite,
        bool counted
    )
    {
        var element = Draw(item);
        Assert.Equal([true, false, false], PopupBed.Shown(element.Lst_GainItemOJ));
        Assert.NotNull(element.Image_Icon.Sprite);
        Assert.Same(Named(sprite), element.Image_Icon.Sprite);
        Assert.Equal(counted, element.Text_ItemNum.Entity.ActiveSelf);
        // The count text is written even when its label is hidden, so AD_REMOVE still reads "X 1".
        Assert.Equal($"X {item.num}", element.Text_ItemNum.Text);
        Assert.Equal(0.5f, element.Lst_GainItemOJ[0].Transform.LocalScale.X);
    }

    [Fact]
    public void Cards_and_gear_show_their_picture_rank_and_level()
    {
        // The arguments 7 and 4 come back as "Lv.7" and as the suffix of both class sprites.
        var weapon = Draw(new GainItem(ITEMTYPE.WEAPON, new User_weapon(0, 20301, 7, 4)) { num = 1 });
        Assert.Equal([false, true, false], PopupBed.Shown(weapon.Lst_GainItemOJ));
        Assert.Equal("Lv.7", weapon.Text_CardLv.Text);
        Assert.Same(Named("cardthumbnail_20301"), weapon.Image_CardIcon.Sprite);
        Assert.Same(Named("ClassBacground_4"), weapon.Image_CardClassBg.Sprite);
        Assert.Same(Named("ClassIcon_4"), weapon.Image_CardClassIcon.Sprite);

        var gear = Draw(new GainItem(ITEMTYPE.OPTIONITEM, new User_OptionItem { OpIdx = 41102, ItRk = 2 }));
        Assert.Equal([false, false, true], PopupBed.Shown(gear.Lst_GainItemOJ));
        Assert.Same(Named("41102"), gear.Image_OpItemIcon.Sprite);
        Assert.Same(Named("ClassOptionItem_2"), gear.Image_OpItemClassBg.Sprite);
        Assert.NotNull(gear.Image_OpItemIcon.Sprite);
    }

    [Fact]
    public void An_element_handed_out_again_draws_its_new_item_alone()
    {
        var element = Draw(new GainItem(ITEMTYPE.SKILL, new User_Skill(0, 30105, 2, 3)));
        // The card was drawn at scale 0.5 and the same element is now refilled at scale 1, so only
        // the plain art may stay active.
        element.Set_GainItemInfo(new GainItem(ITEMTYPE.EXP, 0, 50), 1);
        Assert.Equal([true, false, false], PopupBed.Shown(element.Lst_GainItemOJ));
        Assert.Equal("X 50", element.Text_ItemNum.Text);
        // Clearing must leave the three art objects at scale 1, including the card art that the
        // first drawing used.
        element.SetClearGainItem();
        Assert.All(element.Lst_GainItemOJ, art => Assert.Equal(1f, art.Transform.LocalScale.X));
    }
}
