/*
 * Works the card screen through equipping, training and a failed upgrade, by calling its button
 * handlers and reading the slots, the player's data and the outgoing request. CardScreenRig opens
 * the screen for the gallery's player, and Choose selects a card the way the handlers expect
 * before one of them is called. Screen and the static Player show two sides of the same state, so
 * a test that adds a card to Player refreshes the screen before choosing it.
 */
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Lobby.Cards;
using Tallowick.Client.Web.Model;
using Tallowick.Client.Web.Model.Cards;
using Tallowick.Client.Web.Replies;

namespace Tallowick.Client.Tests.Lobby.Cards;

/// <summary>The equipped set in the equip mode, training loadouts, and an upgrade that the server let fail.</summary>
public sealed class CardEquipTests : IDisposable
{
    readonly CardScreenRig rig = new();

    UI_Card Screen => rig.Screen;

    static User Player => UserDataManager.instance.user;

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// The handlers for equipping, training and upgrading act on NowSelectCardInfo, so this has to
    /// come first.
    /// </summary>
    void Choose(CardListKind kind, int gain) => Screen.NowSelectCardInfo = Screen.GetCardInfo(gain, kind);

    [Fact]
    public void A_skill_already_in_the_second_slot_may_only_replace_itself_there()
    {
        // The gallery's skill 2 is in slot 2; a second card of that skill is the one to equip.
        Player.User_Skills[20] = new User_Skill(20, Player.User_Skills[2].SkillIdx, 3, 1);
        // Card 20 was added straight to the player's data; the screen has to read that again
        // before GetCardInfo can find it.
        Screen.RefreshUserCardData();
        Choose(CardListKind.Skill, 20);

        Screen.ResponseBtn_TryEquip();

        var first = Screen.GetEquipedCardElement(CardEquipSlotKind.Skill1)!;
        var second = Screen.GetEquipedCardElement(CardEquipSlotKind.Skill2)!;
        // The first skill slot is closed because equipping there would put the same skill in two
        // slots. The second stays open, since there the new card replaces its own kind.
        Assert.Equal((CardUsingKind.None, true), (first.cardUsingKnd, first.isCardDisable));
        Assert.Equal((CardUsingKind.Slot, false), (second.cardUsingKnd, second.isCardDisable));
        Assert.False(Screen.List_EquipSelectArrows[2].ActiveSelf);
        Assert.True(Screen.List_EquipSelectArrows[3].ActiveSelf);
        Assert.Equal(CardUsingKind.None, Screen.GetEquipedCardElement(CardEquipSlotKind.Hero)!.cardUsingKnd);
    }

    [Theory]
    [InlineData(CardListKind.Hero, 3, 10003u, 20600u, 30108u, 0u, 0u)]
    [InlineData(CardListKind.Weapon, 9, 10001u, 20900u, 30102u, 30101u, 30107u)]
    [InlineData(CardListKind.Skill, 5, 10001u, 20600u, 30201u, 0u, 0u)]
    public void Training_with_a_card_builds_the_loadout_around_it(
        CardListKind kind,
        int gain,
        uint hero,
        uint weapon,
        uint skill1,
        uint skill2,
        uint skill3
    )
    {
        // Only the chosen part changes between the weapon and skill cases: both keep hero 10001,
        // weapon 9 brings in 20900, and skill 5 puts 30201 in the first slot with 0 for the two
        // empty ones.
        Choose(kind, gain);
        Screen.ResponseBtn_GoTrainingMode();
        var training = Player.User_TrainingUnitInfo;
        Assert.Equal((hero, weapon), (training.UnitIdx, training.WpnIdx));
        Assert.Equal([skill1, skill2, skill3], training.SkillIndexies);
        Assert.Equal(Tallowick.Protocol.Battle.BattleKind.TRAINING, Player.user_Games.battleGameKind);
    }

    [Fact]
    public void A_weapon_is_equipped_as_a_weapon_even_after_the_player_turned_to_the_hero_tab()
    {
        var http = new Tests.Web.FakeTransport();
        // The transport is static, so replacing it here catches the request the screen sends and
        // keeps it readable in http.Last.
        Tallowick.Client.Web.Transport.web_Manager.Transport = http;
        Choose(CardListKind.Weapon, 9);
        Screen.ResponseBtn_TryEquip();
        Screen.Force_CardListToggle(CardListKind.Hero);

        // The set still offers the weapon's slot; the request must not put the weapon in the hero's place.
        Screen.GetEquipedCardElement(CardEquipSlotKind.Weapon)!.ResponseBtn_CardClick();
        rig.Host.Step();

        // The body is escaped text with something before the JSON, so it is cut at the first brace
        // and then unescaped. A body without a brace would throw here.
        var sent = System.Text.Json.Nodes.JsonNode.Parse(
            Uri.UnescapeDataString(http.Last.Json[(http.Last.Json.IndexOf('{'))..])
        )!;
        // Both numbers are the player's own card numbers: hero card 1 stays and weapon card 9 goes
        // in. A request that followed the open tab would carry 9 as the hero.
        Assert.Equal((1, 9), ((int)sent["UnitIdx"]!, (int)sent["WpnIdx"]!));
    }

    [Fact]
    public void A_training_started_later_from_the_lobby_plays_the_equipped_loadout_again()
    {
        Choose(CardListKind.Hero, 3);
        Screen.ResponseBtn_GoTrainingMode();
        Assert.Equal(10003u, Player.User_TrainingUnitInfo.UnitIdx);

        Tallowick.Client.Lobby.Frame.Hub.UI_Lobby.Getsingleton.ResponseButton_Traning(WebResultType.Success);

        // Unit 0 means that no special loadout is set, so the one left by hero 3 no longer
        // applies.
        Assert.Equal(0u, Player.User_TrainingUnitInfo.UnitIdx);
    }

    [Fact]
    public void An_upgrade_the_server_let_fail_uses_up_the_materials_and_says_so()
    {
        Choose(CardListKind.Hero, 1);
        Screen.ResponseBtn_TryUpgrade();
        Screen.Lst_UpgredeMaterialCardIndexies.Add(4);
        // Imitates the reply: material 4 is used up, which a 0 index marks, while hero 1 is left
        // at its old level. That is a failed upgrade even though the web result is Success.
        Player.User_Units[4].Unitidx = 0;

        Screen.Callback_TryUpgrade(WebResultType.Success);
        // The toast is looked for only after 240 steps, which give the upgrade's sequence time to
        // play out.
        rig.Host.Step(240);

        Assert.Contains(
            rig.Client.World.FindAll<Tallowick.Client.Core.Popups.UI_Popup_Toast>(),
            toast =>
                toast
                    .Entity.GetComponentsInChildren<Tallowick.Engine.Ui.Label>()
                    .Exists(l => l.Text == "Upgrade failed. Better luck next time!")
        );
        Assert.DoesNotContain(4, Player.GetCardConfirmLstDatas(CardListKind.Hero));
        Assert.Equal(-1, Screen.Cards(CardListKind.Hero).FindIndex(c => c.GainCardIdx == 4));
        // The screen has to stay in upgrade mode with the job flag cleared, or the player could
        // not try again.
        Assert.Equal((CardUIModeKind.Upgrade, false), (Screen.NowModeKind, Screen.IsCardJobProcessing));
        Assert.False(Screen.DetailViewParentOJ.ActiveSelf);
    }
}
