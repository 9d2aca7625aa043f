using System.Globalization;
using System.Numerics;
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Images;
using Tallowick.Client.Web.Model.Account;
using Tallowick.Client.Web.Model.Cards;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;

namespace Tallowick.Client.Core.Popups;

/// <summary>
/// Draws one gained item wherever rewards are listed: a currency or item picture with its count, a card
/// with its rank and level, or an equipment option with its rank.
/// </summary>
public sealed class UIItem_GainItem : UI_Base
{
    public const string GemSprite = "reward_1";
    public const string GoldSprite = "reward_2";
    public const string AdRemoveSprite = "reward_3";
    public const string MonthlySprite = "reward_15";
    public const string BoxPrefix = "drawbox_";
    public const string ExpBuffSprite = "reward_75_1";
    public const string GoldBuffSprite = "reward_75_2";
    public const string TicketSprite = "reward_76_1";
    public const string CardPrefix = "cardthumbnail_";
    public const string ClassBackgroundPrefix = "ClassBacground_";
    public const string ClassIconPrefix = "ClassIcon_";
    public const string OptionClassPrefix = "ClassOptionItem_";

    [Optional]
    public GainItem? gainItem;
    public float ScaleRate = 1f;

    /// <summary>The art objects, one per <see cref="GainItemKind"/>.</summary>
    public List<Entity> Lst_GainItemOJ = [];
    public Image Image_Icon = null!;
    public Label Text_ItemNum = null!;
    public Image Image_CardIcon = null!;
    public Image Image_CardClassBg = null!;
    public Image Image_CardClassIcon = null!;
    public Label Text_CardLv = null!;
    public Image Image_OpItemClassBg = null!;
    public Image Image_OpItemIcon = null!;
    public Image Image_OpItemClassIcon = null!;

    /// <summary>The least size of the count on screen, in design pixels, however small the tile is drawn.</summary>
    const float SmallestCount = 18;

    float templateCountSize;
    float templateCountStrip;

    public override void set_Open() { }

    /// <summary>
    /// Keeps the count readable on a tile drawn at <paramref name="scale"/> of its size: where the template's
    /// count would come out under the smallest size, the count grows, and its strip along the bottom takes the
    /// room from the art above it. Returns the scale at which the art then fits its smaller room.
    /// </summary>
    public float KeepCountReadable(float scale)
    {
        var strip = Text_ItemNum.Rect();
        if (templateCountSize == 0)
        {
            templateCountSize = Text_ItemNum.FontSize;
            templateCountStrip = strip.SizeDelta.Y;
        }
        var size = MathF.Max(templateCountSize, SmallestCount / MathF.Max(scale, 0.05f));
        var height = templateCountStrip * size / templateCountSize;
        Text_ItemNum.FontSize = size;
        strip.SizeDelta = strip.SizeDelta with { Y = height };
        foreach (var art in Lst_GainItemOJ)
            art.Rect().Stretch(0, height, 0, 0);
        var whole = Entity.Rect().SizeDelta.Y;
        return whole > templateCountStrip ? (whole - height) / (whole - templateCountStrip) : 1;
    }

    public void Set_GainItemInfo(GainItem item, float scaleRate)
    {
        gainItem = item;
        ScaleRate = scaleRate;
        Apply_GainItem();
    }

    public void Apply_GainItem()
    {
        if (gainItem is null)
            return;
        var kind = JudgeGainItemKind();
        Text_ItemNum.Entity.SetActive(Draw(gainItem));
        Text_ItemNum.Text = string.Format(CultureInfo.InvariantCulture, "X {0}", gainItem.num);
        if ((int)kind < Lst_GainItemOJ.Count)
            Lst_GainItemOJ[(int)kind].Transform.LocalScale = Vector3.One * ScaleRate;
        Activate_GainItemOJ(kind);
    }

    /// <summary>Draws the item's art; false when its count is not shown.</summary>
    bool Draw(GainItem item)
    {
        switch (item.ItTp)
        {
            case ITEMTYPE.GEM or ITEMTYPE.CashGem:
                Show(Image_Icon, GemSprite);
                return true;
            case ITEMTYPE.GOLD:
                Show(Image_Icon, GoldSprite);
                return true;
            case ITEMTYPE.BOX:
                Show(Image_Icon, Named(BoxPrefix, item.ItIdx));
                return true;
            case ITEMTYPE.AD_REMOVE:
                Show(Image_Icon, AdRemoveSprite);
                return false;
            case ITEMTYPE.MONTH_CASH:
                Show(Image_Icon, MonthlySprite);
                return false;
            case ITEMTYPE.USEITEM:
                Show(Image_Icon, item.ItIdx == 2 ? GoldBuffSprite : ExpBuffSprite);
                return true;
            case ITEMTYPE.EVENTITEM:
                Show(Image_Icon, item.ItIdx == 1 ? TicketSprite : "");
                return true;
            case ITEMTYPE.UNIT when item.GainUnit is { } unit:
                DrawCard(unit.Unitidx, unit.ItRk, unit.RefLv);
                return true;
            case ITEMTYPE.WEAPON when item.GainWeapon is { } weapon:
                DrawCard(weapon.WpnIdx, weapon.ItRk, weapon.RefLv);
                return true;
            case ITEMTYPE.SKILL when item.GainSkill is { } skill:
                DrawCard(skill.SkillIdx, skill.ItRk, skill.RefLv);
                return true;
            case ITEMTYPE.OPTIONITEM when item.GainOpItem is { } option:
                Show(Image_OpItemIcon, option.OpIdx.ToString(CultureInfo.InvariantCulture));
                Show(Image_OpItemClassBg, Named(OptionClassPrefix, option.ItRk));
                Show(Image_OpItemClassIcon, Named(ClassIconPrefix, option.ItRk));
                return true;
            default:
                return true;
        }
    }

    void DrawCard(long index, int rank, int level)
    {
        Show(Image_CardIcon, Named(CardPrefix, index));
        Show(Image_CardClassBg, Named(ClassBackgroundPrefix, rank));
        Show(Image_CardClassIcon, Named(ClassIconPrefix, rank));
        Text_CardLv.Text = string.Format(CultureInfo.InvariantCulture, "Lv.{0}", level);
    }

    static string Named(string prefix, long number) =>
        string.Format(CultureInfo.InvariantCulture, "{0}{1}", prefix, number);

    /// <summary>A sprite by the game's name; a name no atlas holds leaves the image empty.</summary>
    static void Show(Image image, string spriteName) => image.Sprite = ImageManager.Getsingleton.Get_Sprite(spriteName);

    public GainItemKind JudgeGainItemKind() =>
        gainItem?.ItTp switch
        {
            ITEMTYPE.UNIT or ITEMTYPE.WEAPON or ITEMTYPE.SKILL => GainItemKind.Card,
            ITEMTYPE.OPTIONITEM => GainItemKind.OpItem,
            _ => GainItemKind.Item,
        };

    public void Activate_GainItemOJ(GainItemKind kind)
    {
        for (var i = 0; i < Lst_GainItemOJ.Count; i++)
            Lst_GainItemOJ[i].SetActive(i == (int)kind);
    }

    public void SetClearGainItem()
    {
        foreach (var art in Lst_GainItemOJ)
            art.Transform.LocalScale = Vector3.One;
    }
}

/// <summary>The reward element's three kinds of art.</summary>
public enum GainItemKind
{
    Item = 0,
    Card = 1,
    OpItem = 2,
}
