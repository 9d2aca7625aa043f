/*
 * Builds the parts of the result screen that go inside its two pages: the reward tiles with their
 * bonuses, buffs and advert offers, and the medal change with the league rise. Build calls Rewards
 * and MedalPages while the root is inactive, and they create nodes and store them in the screen's
 * fields and lists. Those lists run in parallel, so the order in which entries are added is what
 * ties a number, its bonus text and its offer together. Parts that depend on the match start
 * hidden or empty for the screen to fill.
 */
using System.Numerics;
using Tallowick.Client.Battle.Hud.Result;
using Tallowick.Content.Theme;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using static Tallowick.Content.Frame.FrameArt;

namespace Tallowick.Content.Hud;

/// <summary>The result screen's reward strip and its medal pages.</summary>
public static partial class ResultTemplate
{
    static readonly Vector2 TileSize = new(200, 150);

    /// <summary>Gold, experience and the card, each popping in, with bonus texts, buff icons and advert offers.</summary>
    static void Rewards(Transform page, GameUI_Result screen)
    {
        // The reward page is inset by 24 on each side, so the strip is 1040 - 48 = 992 wide and
        // spans the page exactly.
        var strip = At("Rewards", page, Anchor.Bottom, new Vector2(BoardSize.X - 48, TileSize.Y), new Vector2(0, 8));
        // Tiles are 200 wide with centres 240 apart, which leaves gaps of 40. Delays grow by 0.15
        // s while a pop lasts 0.35 s, so each tile starts before the one to its left has finished,
        // and the last settles at 0.85 s.
        var gold = Tile(strip.Transform, "Gold", "gold", -240, 0.2f);
        var exp = Tile(strip.Transform, "Exp", "exp", 0, 0.35f);
        var card = Tile(strip.Transform, "Card", "reward_hero_card", 240, 0.5f);
        screen.text_totalGold = gold.Number;
        screen.text_totalExp = exp.Number;
        screen.text_totalCard = card.Number;
        card.Number.Text = "x1";
        screen.Text_GoldBuff = [Bonus(gold.Node)];
        screen.Text_ExpBuff = [Bonus(exp.Node)];
        // The list order is experience, gold, card, which is not the order on screen (gold,
        // experience, card). The five lists filled in this loop share it, so index 0 means
        // experience in each of them; changing it here would put amounts on the wrong tiles.
        foreach (var tile in new[] { exp, gold, card })
        {
            screen.Lst_NoMarkRewardNumOJ.Add(tile.Number.Entity);
            // Its number takes the same rectangle as the tile's plain number, 40 tall and 12 above
            // the bottom, so the two would overlap if shown together. The plain number's entity is
            // listed at the same index, which lets the screen swap one for the other.
            var more = Fill("Increased", tile.Node.Transform);
            more.SetActive(false);
            var text = Labels.Text("", TypeSize.Heading, Palette.Confirm, Alignment.MiddleCenter).Outlined(3);
            text.In(
                    At(
                        "Number",
                        more.Transform,
                        Anchor.Bottom,
                        new Vector2(TileSize.X, 40),
                        new Vector2(0, 12)
                    ).Transform
                )
                .Fill();
            screen.Lst_RewardAdditionalOJ.Add(more);
            screen.Lst_TextRewardNumWithAdditional.Add(text);
            var offer = Buttons.Text(ButtonKind.Confirm, "x2", screen.ResponseButton_GetRewardAd, 40);
            // In the tile's top corner, clear of its icon and of the player rows above the strip.
            offer.In(tile.Node.Transform).Sized(64, 36).At(Anchor.TopLeft, 8, -8);
            offer.Entity.SetActive(false);
            screen.Lst_ResultAdditionalRewardOJ.Add(offer.Entity);
            // The offer was switched off just above, so the search must be told to include
            // inactive entities; without the true it would find no label.
            screen.Lst_TextAdRewardRate.Add(offer.Entity.GetComponentInChildren<Label>(true)!);
        }
        // Called after the loop, so the card's views are later siblings and draw over what the
        // tile already holds.
        CardViews(card.Node.Transform, screen);
        BuffIcons(page, screen);
    }

    static (Entity Node, Label Number) Tile(Transform strip, string name, string icon, float x, float delay)
    {
        var node = At(name, strip, Anchor.Center, TileSize, new Vector2(x, 0));
        Picture(node, SpriteNames.PanelRaised);
        // RewardPop reads its delay when it is enabled. The root is inactive during the build, so
        // the value set here is in place before the first pop; on an active tree the tween could
        // start with a delay of zero.
        node.AddComponent<RewardPop>().DelaySeconds = delay;
        var picture = Picture(At("Icon", node.Transform, Anchor.Top, new Vector2(72, 72), new Vector2(0, -12)), icon);
        picture.PreserveAspect = true;
        var number = Labels.Text("0", TypeSize.Heading, Palette.Text, Alignment.MiddleCenter).Outlined(3);
        number
            .In(At("Number", node.Transform, Anchor.Bottom, new Vector2(TileSize.X, 40), new Vector2(0, 12)).Transform)
            .Fill();
        return (node, number);
    }

    static Label Bonus(Entity tile)
    {
        var bonus = Labels.Text("", TypeSize.Body, Palette.Confirm, Alignment.MiddleCenter).Outlined(2);
        bonus
            .In(At("Bonus", tile.Transform, Anchor.TopRight, new Vector2(72, 28), new Vector2(-8, -8)).Transform)
            .Fill();
        // Hidden from the start, so a match without a bonus leaves no empty corner text to deal
        // with.
        bonus.Entity.SetActive(false);
        return bonus;
    }

    /// <summary>The card reward's picture, class and level, or an equipment option's.</summary>
    static void CardViews(Transform tile, GameUI_Result screen)
    {
        // The card view and the option view fill the same tile as alternatives. Both have a class
        // frame, a picture and a class icon; only the card view has a level.
        var cardView = Fill("CardView", tile);
        screen.Image_CardClassBg = Picture(
            At("ClassBg", cardView.Transform, Anchor.Top, new Vector2(76, 76), new Vector2(0, -10)),
            "card_frame_1"
        );
        // Made after the frame so that it draws on top. The frame is 76 wide at 10 from the top
        // and the picture 64 at 16, so the frame shows 6 units on each side: (76 - 64) / 2.
        screen.Image_CardIcon = Picture(
            At("Card", cardView.Transform, Anchor.Top, new Vector2(64, 64), new Vector2(0, -16)),
            "reward_hero_card"
        );
        screen.Image_CardIcon.PreserveAspect = true;
        screen.Image_CardClassIcon = Picture(
            At("Class", cardView.Transform, Anchor.TopLeft, new Vector2(28, 28), new Vector2(10, -10)),
            "rank_1"
        );
        screen.Text_CardLv = Labels.Text("Lv.1", TypeSize.Small, Palette.Text, Alignment.MiddleCenter).Outlined(2);
        screen
            .Text_CardLv.In(
                At("Level", cardView.Transform, Anchor.TopRight, new Vector2(56, 24), new Vector2(-8, -10)).Transform
            )
            .Fill();
        var optionView = Fill("OptionView", tile);
        screen.Image_OpItemClassBg = Picture(
            At("ClassBg", optionView.Transform, Anchor.Top, new Vector2(76, 76), new Vector2(0, -10)),
            "card_frame_1"
        );
        screen.Image_OpItemIcon = Picture(
            At("Option", optionView.Transform, Anchor.Top, new Vector2(64, 64), new Vector2(0, -16)),
            "reward_option_item"
        );
        screen.Image_OpItemIcon.PreserveAspect = true;
        screen.Image_OpItemClassIcon = Picture(
            At("Class", optionView.Transform, Anchor.TopLeft, new Vector2(28, 28), new Vector2(10, -10)),
            "rank_1"
        );
        optionView.SetActive(false);
        // Index 0 is the card and index 1 the equipment option. The card view is left showing, so
        // whoever picks the option has to hide the card as well.
        screen.ItemTypeOJ = [cardView, optionView];
    }

    /// <summary>The clan and item buffs of gold and experience, by buff kind, each with its rate.</summary>
    static void BuffIcons(Transform page, GameUI_Result screen)
    {
        // Four pills of 104 at steps of 112 leave gaps of 8. The reward strip takes up 8 to 158
        // above the page's bottom, so a row raised by 150 + 16 = 166 clears it by 8.
        var row = At("Buffs", page, Anchor.Bottom, new Vector2(4 * 112, 32), new Vector2(0, TileSize.Y + 16));
        (string Icon, Color Tint)[] buffs =
        [
            ("exp", Palette.Muted),
            ("gold", Palette.Muted),
            ("exp", Palette.Action),
            ("gold", Palette.Action),
        ];
        // Position in the array decides both the place in the row and the index in the three buff
        // lists, so reordering the entries changes which buff each icon stands for.
        for (var i = 0; i < buffs.Length; i++)
        {
            var buff = At("Buff", row.Transform, Anchor.Left, new Vector2(104, 32), new Vector2(i * 112, 0));
            Picture(buff, "pill", Palette.Ink.WithAlpha(0.6f));
            var icon = Picture(
                At("Icon", buff.Transform, Anchor.Left, new Vector2(26, 26), new Vector2(4, 0)),
                buffs[i].Icon,
                buffs[i].Tint
            );
            icon.PreserveAspect = true;
            // Rate and remaining number are separate labels aligned to opposite sides, so a longer
            // value in one grows toward the other within the pill.
            var rate = Labels.Text("", TypeSize.Small, Palette.Confirm, Alignment.MiddleLeft).Outlined(2);
            rate.In(At("Rate", buff.Transform, Anchor.Left, new Vector2(48, 28), new Vector2(34, 0)).Transform).Fill();
            var left = Labels.Text("", TypeSize.Small, Palette.Muted, Alignment.MiddleRight).Outlined(2);
            left.In(At("Left", buff.Transform, Anchor.Right, new Vector2(24, 28), new Vector2(-6, 0)).Transform).Fill();
            buff.SetActive(false);
            screen.Lst_BuffIconOJ.Add(buff);
            screen.Lst_TextBuffRateValue.Add(rate);
            screen.Lst_TextBuffNum.Add(left);
        }
    }

    /// <summary>The medal change on the league's steps, and the league rise.</summary>
    static void MedalPages(Transform page, GameUI_Result screen)
    {
        // The medal and rise views fill the same page, one to be shown at a time.
        var medal = Fill("Medal", page);
        var change = Labels.Text("", TypeSize.Display, Palette.Text, Alignment.MiddleCenter).Outlined(3);
        change
            .In(At("Change", medal.Transform, Anchor.Top, new Vector2(600, 64), new Vector2(0, -24)).Transform)
            .Fill();
        // The two steps are built alike, 180 units left and right of the centre. Step returns its
        // three controls as a tuple in the order picture, numerals, medals, and the assignments
        // below rely on that order.
        screen.Text_MedalChanges = change;
        (screen.Image_CurStepTierBg, screen.Text_CurStepTierLv, screen.Text_CurStepMedalNum) = Step(
            medal.Transform,
            -180
        );
        (screen.Image_NextStepTierBg, screen.Text_NextStepTierLv, screen.Text_NextStepMedalNum) = Step(
            medal.Transform,
            180
        );
        // The 240 wide track runs from -120 to 120. The tier pictures are 112 wide around -180 and
        // 180, so they end at -124 and 124 and leave 4 units free at each end.
        var track = Panels.Inset();
        track.In(medal.Transform).Sized(240, 16).At(Anchor.Center, 0, -10);
        track.RaycastTarget = false;
        var fill = Compose.Layer(track.Transform, "Fill", SpriteNames.ProgressFill(BarColor.Gold), Color.White, 2);
        // Filled from the left, toward the next step, so the screen only has to set the fill
        // amount to show the progress.
        fill.Kind = ImageKind.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = FillOrigin.Left;
        screen.Image_MedalStepFill = fill;
        var best = At("Best", medal.Transform, Anchor.Bottom, new Vector2(400, 32), new Vector2(0, 96));
        Picture(
            At("Icon", best.Transform, Anchor.Left, new Vector2(28, 28), new Vector2(96, 0)),
            "rankings"
        ).PreserveAspect = true;
        screen.Text_BestMedalNum = Labels.Text("", TypeSize.Body, Palette.Action, Alignment.MiddleLeft).Outlined(2);
        screen
            .Text_BestMedalNum.In(
                At("Count", best.Transform, Anchor.Left, new Vector2(200, 32), new Vector2(132, 0)).Transform
            )
            .Fill();
        var rise = Fill("RiseTier", page);
        Picture(
            At("Glow", rise.Transform, Anchor.Center, new Vector2(420, 320), new Vector2(0, 20)),
            "glow",
            Palette.Action.WithAlpha(0.7f)
        );
        var badge = At("Badge", rise.Transform, Anchor.Center, new Vector2(180, 180), new Vector2(0, 30));
        // The pop runs when the badge is enabled. Build hides this view again after waking it, so
        // the badge pops anew when the league rise is really shown.
        badge.AddComponent<RewardPop>().DelaySeconds = 0.1f;
        screen.Image_RiseTierBg = Picture(badge, "rank_5");
        screen.Image_RiseTierBg.PreserveAspect = true;
        screen.Text_RiseTierLv = Labels.Display("").Outlined(4);
        screen
            .Text_RiseTierLv.In(
                At("Numerals", rise.Transform, Anchor.Center, new Vector2(200, 60), new Vector2(0, -90)).Transform
            )
            .Fill();
        Said(
            At("Caption", rise.Transform, Anchor.Top, new Vector2(600, 48), new Vector2(0, -8)),
            HudTexts.LeagueUp,
            TypeSize.Heading,
            Palette.Action
        );
        // Index 0 is the medal change and index 1 the league rise. Build hides index 1 by number,
        // so a new view must not be put between them.
        screen.Lst_ViewChangesOJ = [medal, rise];
    }

    /// <summary>
    /// The numerals start 112 units down, directly under the 112 tall picture, and the medals sit
    /// at the node's bottom. Only the x position differs between the two steps.
    /// </summary>
    static (Image Picture, Label Numerals, Label Medals) Step(Transform medal, float x)
    {
        var node = At("Step", medal, Anchor.Center, new Vector2(160, 200), new Vector2(x, -10));
        var picture = Picture(At("Tier", node.Transform, Anchor.Top, new Vector2(112, 112)), "rank_3");
        picture.PreserveAspect = true;
        var numerals = Labels.Text("", TypeSize.Heading, Palette.Text, Alignment.MiddleCenter).Outlined(3);
        numerals
            .In(At("Numerals", node.Transform, Anchor.Top, new Vector2(160, 36), new Vector2(0, -112)).Transform)
            .Fill();
        var medals = Labels.Text("", TypeSize.Body, Palette.Muted, Alignment.MiddleCenter).Outlined(2);
        medals.In(At("Medals", node.Transform, Anchor.Bottom, new Vector2(160, 32)).Transform).Fill();
        return (picture, numerals, medals);
    }
}
