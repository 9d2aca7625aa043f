/*
 * Builds the tutorial reward popup and the tutorial assist overlay from registered templates and
 * checks what they show. The constructor makes the world, a 1280 by 720 host and a canvas, which
 * both tests use as the parent for what they instantiate. The popup test goes through Open and
 * reads the result back with Slots; the overlay test places a control of its own and compares
 * screen geometry.
 */
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Lobby.Frame.Tutorial;
using Tallowick.Client.Tests.Core;
using Tallowick.Client.Web.Model.Account;
using Tallowick.Client.Web.Model.Cards;
using Tallowick.Content;
using Tallowick.Content.Theme;
using Tallowick.Engine.Hosting;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using static Tallowick.Client.Lobby.Frame.Tutorial.UI_Popup_TutorialReward;

namespace Tallowick.Client.Tests.Tutorial;

/// <summary>The tutorial's overlay and its reward popup, built from their templates.</summary>
public sealed class TutorialOverlayTests : IDisposable
{
    readonly ClientWorld client = new();
    readonly WindowlessHost host;
    readonly Transform canvas;

    public TutorialOverlayTests()
    {
        ContentCatalog.RegisterAll();
        host = new WindowlessHost(1280, 720, client.World);
        Skin.Attach(client.World);
        canvas = new Entity("Canvas", new RectTransform()).AddComponent<Canvas>().Transform;
    }

    public void Dispose()
    {
        host.Dispose();
        client.Dispose();
    }

    static GainItem Gold => new(ITEMTYPE.GOLD, 0, 300);

    static GainItem Gems => new(ITEMTYPE.GEM, 0, 20);

    static GainItem Weapon => new(ITEMTYPE.WEAPON, new User_weapon(0, 20100, 1, 1)) { num = 1 };

    static GainItem Option => new(ITEMTYPE.OPTIONITEM, 0, 1);

    /// <summary>
    /// The data is set before Set_Open, because the slots are checked straight after opening and
    /// must reflect these gifts.
    /// </summary>
    UI_Popup_TutorialReward Open(params GainItem[] gifts)
    {
        var popup = World
            .Current.Instantiate(
                Client.Core.Pools.ObjectPoolManager.TemplatePathOf(nameof(UIPOPUP.POPUPTUTORIALREWARD)),
                canvas
            )!
            .GetComponent<UI_Popup_TutorialReward>()!;
        popup.Set_BaseData(new UIPopupData([.. gifts]));
        popup.Set_Open();
        return popup;
    }

    /// <summary>
    /// Reads three slots, each having a card object and a goods object at the same index. The card
    /// is looked at first, and a slot with neither object active counts as None.
    /// </summary>
    static List<RewardItemViewKind> Slots(UI_Popup_TutorialReward popup) =>
        [
            .. Enumerable
                .Range(0, 3)
                .Select(i =>
                    popup.Lst_RwdItemCardOJ[i].ActiveSelf ? RewardItemViewKind.Card
                    : popup.Lst_RwdItemGoodOJ[i].ActiveSelf ? RewardItemViewKind.Good
                    : RewardItemViewKind.None
                ),
        ];

    [Fact]
    public void Gifts_take_slots_in_order_unlisted_kinds_take_none_and_a_reopening_shows_nothing_left_over()
    {
        // Option is skipped without using up a slot, so Gold, Weapon and Gems land in slots 0, 1
        // and 2. The last Gold finds no slot left.
        var popup = Open(Option, Gold, Weapon, Gems, Gold);
        Assert.Equal([RewardItemViewKind.Good, RewardItemViewKind.Card, RewardItemViewKind.Good], Slots(popup));
        Assert.Equal("x300", popup.Lst_TextGoodNum[0].Text);
        Assert.Equal("Lv.1", popup.Lst_TextCardLv[1].Text);

        // The same popup instance is filled again, so slots 1 and 2 must be switched off rather
        // than keep the weapon and the gems.
        popup.Set_BaseData(new UIPopupData([Gems]));
        popup.Set_Open();
        Assert.Equal([RewardItemViewKind.Good, RewardItemViewKind.None, RewardItemViewKind.None], Slots(popup));
    }

    [Fact]
    public void A_step_lights_its_control_dims_the_rest_and_lays_the_tap_over_it()
    {
        var target = UiNode.Create("Menu cards", canvas);
        var rect = UiNode.Rect(target);
        // With anchors and pivot at zero, position and size alone place the control: it spans 100
        // to 204 across and is 96 high.
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = System.Numerics.Vector2.Zero;
        rect.AnchoredPosition = new(100, 400);
        rect.SizeDelta = new(104, 96);
        var overlay = World
            .Current.Instantiate(TutorialManager.AssistTemplate, canvas)!
            .GetComponent<TutoAssistController>()!;
        host.Step();

        overlay.OpenTutoAssistUI(ItemEquipTutoProcdKind.ClickCardBtn);
        var tap = overlay.Lst_TutoBtnOJ[(int)TutoBtnKind.Total];
        Assert.True(tap.ActiveSelf);
        Assert.False(overlay.Lst_TutoBtnOJ[(int)TutoBtnKind.Skill].ActiveSelf);
        var tapRect = UiNode.Rect(tap).ScreenRect;
        Assert.Equal(rect.ScreenRect.X, tapRect.X, 1);
        Assert.Equal(rect.ScreenRect.Width, tapRect.Width, 1);
        Assert.True(overlay.Lst_TutoBtnArrowOJ[(int)TutoBtnArrowDirection.Right].ActiveSelf);

        // The four dark pieces leave exactly the control uncovered.
        var covered = overlay.Lst_CoverPart.Sum(p => p.Size.X * p.Size.Y);
        // The screen has 921600 units of area and the control 9984, so the cover parts must add up
        // to 911616. An overlap or a gap among them would change the sum.
        Assert.Equal(1280 * 720 - 104 * 96, covered, 0);

        overlay.ClearTutoAssistOJ(TutorialKind.ItemEquipTuto);
        Assert.False(overlay.MaskBackOJ!.ActiveSelf);
    }
}
