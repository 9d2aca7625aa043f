/*
 * Registers gallery pages that show the card screen in its modes and views, filled with a made-up
 * player. Register names the pages; Page gives each a step that builds the lobby, the player's
 * data and the screen, and a step that opens the screen and then drives it through the same
 * handlers its buttons use. Open, Upgrade, Combine and Tap are those drives, and they pick cards
 * by the gain indexes that FillPlayer hands out. The player and the tables live in shared
 * singletons, so FillPlayer runs before the screen is built.
 */
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Tables;
using Tallowick.Client.Lobby.Cards;
using Tallowick.Client.Web.Model;
using Tallowick.Client.Web.Model.Account;
using Tallowick.Client.Web.Model.Cards;
using Tallowick.Content.Gallery;
using Tallowick.Content.Popups;
using Tallowick.Protocol.Tables;

namespace Tallowick.Content.Lobby.Cards;

/// <summary>
/// Gallery pages of the card screen in each of its modes and views, with a collection of a player some weeks in:
/// heroes of every rank, a locked and a new card, a fitted option, and the real game tables.
/// </summary>
public static class CardsGallery
{
    /// <summary>
    /// Gain is the key of the owned card and must be unique, as a repeated one would overwrite the
    /// earlier card; Hero may repeat, as 10001 does under gains 1 and 9. The pages refer to these
    /// gains by number, so changing a row changes what they show.
    /// </summary>
    static readonly (ushort Gain, uint Hero, byte Rank, byte Level, bool Locked)[] Heroes =
    [
        (1, 10001, 2, 8, false),
        (2, 10002, 1, 6, true),
        (3, 10003, 3, 10, false),
        (4, 10004, 1, 1, false),
        (5, 10005, 4, 9, false),
        (6, 10006, 5, 10, false),
        (7, 10007, 2, 5, false),
        (8, 10008, 2, 7, false),
        (9, 10001, 1, 2, false),
        (10, 10004, 1, 1, false),
        (11, 10002, 1, 3, false),
        (12, 10005, 2, 10, false),
    ];

    /// <summary>
    /// A weapon's gain index is its position plus 1, so 20600 is card 1; the same goes for the
    /// skills, where card 3 is 30105.
    /// </summary>
    static readonly uint[] Weapons = [20600, 20100, 20200, 20300, 20400, 20500, 20700, 20800, 20900, 20601, 20101];
    static readonly uint[] Skills = [30101, 30107, 30105, 30110, 30201, 30202, 30203, 30204, 30209];

    public static void Register()
    {
        Page("cards", null);
        Page("cards-detail-hero", screen => Open(screen, CardListKind.Hero, 1));
        Page("cards-detail-weapon", screen => Open(screen, CardListKind.Weapon, 1));
        Page("cards-detail-skill", screen => Open(screen, CardListKind.Skill, 3));
        Page(
            "cards-equip",
            screen =>
            {
                // Equipping starts from an opened card, so the detail view comes first.
                Open(screen, CardListKind.Skill, 3);
                screen.ResponseBtn_TryEquip();
            }
        );
        Page("cards-upgrade", screen => Upgrade(screen));
        Page(
            "cards-upgrade-done",
            screen =>
            {
                Upgrade(screen);
                // Shows the success view directly for the card chosen as target, without a reply
                // from the server. Upgrade has to run first, since TargetCardInfo is taken as not
                // null.
                screen.Set_CardDetailView(CardDetailViewKind.UpgredeSuccess, screen.TargetCardInfo!);
            }
        );
        Page(
            "cards-upgrade-warning",
            screen =>
            {
                Upgrade(screen);
                // The popup goes under the screen's parent, beside the screen and not inside it.
                PopupGallery.Open(screen.Transform.Parent!, UIPOPUP.POPUPNOTICEUPGREDE, new UIPopupData(null));
            }
        );
        Page("cards-combine", screen => Combine(screen));
        Page(
            "cards-combine-done",
            screen =>
            {
                Combine(screen);
                screen.Set_CardDetailView(CardDetailViewKind.CombineSuccess, screen.TargetCardInfo!);
            }
        );
        Page(
            "cards-sell",
            screen =>
            {
                // Sale mode must be entered before the taps, because Tap chooses the list to fill
                // by the current mode. All three cards are unlocked heroes of rank 1.
                screen.ResponseBtn_TrySell();
                foreach (var gain in new[] { 4, 9, 10 })
                    Tap(screen, gain);
            }
        );
    }

    /// <summary>
    /// Wraps a page in its two steps. The second fetches the screen through its singleton and so
    /// depends on the first having built it; a null action leaves the screen as it opens.
    /// </summary>
    static void Page(string name, Action<UI_Card>? then) =>
        GalleryPages.Register(
            new GalleryPage(
                name,
                root =>
                {
                    PopupGallery.Lobby(root);
                    FillPlayer();
                    LobbyStage.Build();
                    // The lobby and the top bar are taken as the last two children, so this must
                    // come before the card screen is added. The lobby is then hidden, and the top
                    // bar is moved back to the end, after the new screen.
                    var (lobby, top) = (root.Children[^2], root.Children[^1]);
                    lobby.Entity.SetActive(false);
                    CardScreen.Build().Transform.SetParent(root, false);
                    top.SetAsLastSibling();
                },
                () =>
                {
                    var screen = UI_Card.Getsingleton;
                    screen.set_Open();
                    Client.Lobby.Frame.Top.UI_Top.Getsingleton.set_refresh();
                    then?.Invoke(screen);
                }
            )
        );

    /// <summary>Opens the detail view of a card, as a tap on it in the list does.</summary>
    static void Open(UI_Card screen, CardListKind kind, int gain)
    {
        screen.Force_CardListToggle(kind);
        // The gain index must exist in the player's collection for this kind, as the result is
        // passed on as not null.
        screen.NowSelectCardInfo = screen.GetCardInfo(gain, kind);
        screen.Set_CardDetailView(CardDetailViewKind.DetailInfo, screen.NowSelectCardInfo!);
    }

    /// <summary>
    /// Puts hero 1 up for upgrade with heroes 4, 9 and 7 as material. The selection is set first
    /// because the handler takes no card as argument.
    /// </summary>
    static void Upgrade(UI_Card screen)
    {
        screen.NowSelectCardInfo = screen.GetCardInfo(1, CardListKind.Hero);
        screen.ResponseBtn_TryUpgrade();
        foreach (var gain in new[] { 4, 9, 7 })
            Tap(screen, gain);
    }

    /// <summary>
    /// Both cards are of rank 2: hero 12 at level 10 is the target, hero 7 the material.
    /// </summary>
    static void Combine(UI_Card screen)
    {
        screen.NowSelectCardInfo = screen.GetCardInfo(12, CardListKind.Hero);
        screen.ResponseBtn_TryCombination();
        Tap(screen, 7);
    }

    /// <summary>Picks a card as a tap on its cell does.</summary>
    static void Tap(UI_Card screen, int gain)
    {
        var list = screen.CardMatIndexies;
        switch (screen.NowModeKind)
        {
            case CardUIModeKind.Upgrade:
                screen.Lst_UpgredeMaterialCardIndexies.Add(gain);
                break;
            case CardUIModeKind.Combine:
                screen.Lst_CombinationMaterialCardIndexies.Add(gain);
                break;
            // Any mode other than upgrade and combine ends up here, so a tap before a mode is
            // entered also fills the sale list. The index is added without a check for locked or
            // repeated cards.
            default:
                screen.Lst_SellCardIndexies.Add(gain);
                break;
        }
        _ = list;
        screen.Set_CardUI();
        screen.RefreshVisibleCells();
    }

    /// <summary>The gallery's player and the shipped tables, also the fixture of the card screen's tests.</summary>
    public static void FillPlayer()
    {
        // The tables have to be set first: Exp reads ranks and formulas from them for every card
        // below.
        TableDataManager.instance.Set_tableData(TableContent.LoadDefault().ToReplyJson(DateTime.Now));
        var user = UserDataManager.instance.user;
        user.LogInState = Login_State.LogedIn;
        user.user_Users.NkNm = "Ember";
        foreach (var (kind, count) in new[] { (ITEMTYPE.GOLD, 12450), (ITEMTYPE.GEM, 380), (ITEMTYPE.LV, 7) })
            user.User_Goods[kind] = new User_Good(kind) { ItNum = count };
        // The user is shared between pages, so the collections are emptied before filling, and
        // cards from an earlier page do not linger.
        user.User_Units.Clear();
        foreach (var (gain, hero, rank, level, locked) in Heroes)
            user.User_Units[gain] = new User_Units(gain, hero, rank, level)
            {
                LockFlg = locked,
                RefExp = Exp(rank, level),
            };
        user.User_Weapons.Clear();
        // Levels cycle through 1 to 4 and ranks through 1 to 3. The constructor gets the level
        // before the rank, the reverse of the heroes, while Exp takes the rank first: i = 5 gives
        // card 6 with level 2 and rank 3.
        for (var i = 0; i < Weapons.Length; i++)
            user.User_Weapons[(uint)i + 1] = new User_weapon(
                (uint)i + 1,
                Weapons[i],
                (byte)(1 + i % 4),
                (byte)(1 + i % 3)
            )
            {
                RefExp = Exp(1 + i % 3, 1 + i % 4),
            };
        user.User_Skills.Clear();
        // The same scheme with levels 1 to 5 and ranks 1 to 2: i = 8 gives card 9 with level 4 and
        // rank 1.
        for (var i = 0; i < Skills.Length; i++)
            user.User_Skills[(ushort)(i + 1)] = new User_Skill(
                (byte)(i + 1),
                Skills[i],
                (byte)(1 + i % 5),
                (byte)(1 + i % 2)
            )
            {
                RefExp = Exp(1 + i % 2, 1 + i % 5),
            };
        user.User_useUnit.GainUnitidx = 1;
        user.User_useUnit.GainWpnidex = 1;
        user.User_useUnit.GainSkillIndexies = [1, 2];
        user.User_OptionItems.Clear();
        // Fitted to hero 1 in slot 1, the card that the hero detail page opens, so the option
        // shows there.
        user.User_OptionItems[1] = new User_OptionItem
        {
            GainOpIdx = 1,
            OpIdx = 41301,
            ItRk = 2,
            ItOpRks = [2, 1, 0],
            EqItTp = ITEMTYPE.UNIT,
            EqItIdx = 1,
            EqSlotIdx = 1,
        };
        // Every card seen but two, which show their new marks.
        user.ConfirmCardDatas[CardListKind.Hero] = [1, 2, 3, 4, 5, 6, 7, 9, 10, 11, 12];
        user.ConfirmCardDatas[CardListKind.Weapon] = [1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11];
        user.ConfirmCardDatas[CardListKind.Skill] = [1, 2, 3, 4, 5, 6, 7, 8];
    }

    /// <summary>A card's experience as the server works it out: the card formula of its rank value and level.</summary>
    static int Exp(int rank, int level)
    {
        var tables = TableDataManager.instance;
        // A rank missing from the table counts with value 1 instead of failing. The formula's
        // result is cut to a whole number, not rounded.
        var value = tables.Infos_Ranks.TryGetValue((byte)rank, out var row) ? row.RkVal : 1;
        return (int)tables.GetValueFromFormulas(FormulaType.DecisionExp, value, level);
    }
}
