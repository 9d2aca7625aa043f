/*
 * Builds the player profile popup and registers its builder. Build creates the pictures, labels
 * and item tiles, stores each one the popup component must fill in that component's fields, and
 * arranges them as a head row, a caption and a row of tiles. The texts start empty and the
 * pictures start with default sprites, so the player's data has to come from the component later.
 * Tile_ makes one scaled item tile and hands it back through an out parameter.
 */
using System.Numerics;
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Popups;
using Tallowick.Client.Core.Texts;
using Tallowick.Client.Lobby.Social.Players;
using Tallowick.Content.Popups;
using Tallowick.Content.Theme;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using Tallowick.Engine.Ui.Layout;
using static Tallowick.Content.Frame.FrameArt;

namespace Tallowick.Content.Rooms;

/// <summary>A player's profile: face and names beside the league, then the equipped hero, weapon and skills.</summary>
public static class UserInfoPopup
{
    const float Tile = 120;
    /// <summary>
    /// The league column sets the lower limit: 72 for the tier, 28 for the medals and 20 for the
    /// best score make exactly 120 with no spacing.
    /// </summary>
    const float HeadHeight = 120;

    public static void Register() => NoticeTemplates.Popup(UIPOPUP.POPUPUSERINFO, Build);

    static string Text(int index) => TextDataManager.GetTextData(index);

    public static Entity Build() =>
        Dialog.For<UI_Popup_UserInfo>(
            DialogSize.Medium,
            Text(RoomTexts.Profile),
            popup =>
            {
                var face = Compose.Picture(
                    Compose.Node("Profile"),
                    "playeravatar_0",
                    Engine.Graphics.Color.White,
                    false
                );
                face.Sized(96, 96);
                popup.Image_ProfileIcon = face;
                popup.Text_UserName = Labels.Heading("");
                popup.Text_ClanTag = Labels.Caption("");
                popup.Text_UserTagId = Labels.Caption("");
                popup.Text_UserTagId.Color = Palette.Muted;
                popup.Text_lv = Labels.Text("", TypeSize.Body, Palette.Action);
                // The clan tag is 90 wide, like the level label in the row below, so the user name
                // and the tag id start at the same x.
                var names = Layouts
                    .Row(Space.Step, popup.Text_ClanTag.Width(90), popup.Text_UserName.Flexible())
                    .Height(40);
                var clanMark = Compose.Picture(Compose.Node("Clan mark"), "clan", Engine.Graphics.Color.White, false);
                clanMark.PreserveAspect = true;
                clanMark.Sized(32, 32);
                popup.Image_ClanMark = clanMark;
                popup.Text_ClanName = Labels.Caption("");
                var clan = Layouts.Row(Space.Step, clanMark, popup.Text_ClanName.Flexible()).Height(32);
                // The three rows need 40 + 28 + 32 plus two gaps of 2, which is 104 and fits
                // within HeadHeight.
                var who = Layouts
                    .Column(
                        2,
                        names,
                        Layouts.Row(Space.Step, popup.Text_lv.Width(90), popup.Text_UserTagId.Flexible()).Height(28),
                        clan
                    )
                    .Flexible();
                var tier = Compose.Picture(Compose.Node("League"), "Tier_1", Engine.Graphics.Color.White, false);
                tier.PreserveAspect = true;
                tier.Sized(72, 72);
                popup.Image_TierBg = tier;
                popup.Text_MedalCnt = Labels.Heading("", Alignment.MiddleCenter);
                popup.Text_BestPoint = Labels.Caption("", Alignment.MiddleCenter);
                var league = Layouts
                    .Column(0, tier, popup.Text_MedalCnt.Height(28), popup.Text_BestPoint.Height(20))
                    .Width(140);
                // Head, caption and tiles together fit the medium window's body.
                var head = Layouts.Row(Space.Of(2), face, who, league).Height(HeadHeight);
                var caption = Labels.Caption(Text(RoomTexts.Equipped));
                caption.Color = Palette.Muted;
                // Each call writes its tile straight into a field of the popup, so the order here
                // sets both the places on screen and which field gets which tile: hero, weapon,
                // first skill, second skill.
                var tiles = Layouts
                    .Row(
                        Space.Of(2),
                        Tile_(out popup.HeroGainItem),
                        Tile_(out popup.WeaponGainItem),
                        Tile_(out popup.Skill1GainItem),
                        Tile_(out popup.Skill2GainItem)
                    )
                    .Aligned(Alignment.MiddleCenter)
                    .Height(Tile);
                // The fixed heights add up to 120 + 28 + 120 = 268 before the dialog's own
                // spacing; check that sum against the window when one of them changes.
                return [head, caption.Height(28), tiles];
            }
        );

    /// <summary>A reward tile drawn at the tile size: the tile keeps its own proportions and is scaled down whole.</summary>
    static Component Tile_(out UIItem_GainItem? item)
    {
        // Scaling a transform does not change the size that layout sees, so this unscaled holder
        // reserves the 120 by 120 place in the row and the tile is centred in it.
        var holder = Compose.Node("Tile").AddComponent<LayoutElement>();
        holder.Sized(Tile, Tile);
        var tile = GainItemTemplate.Build().GetComponent<UIItem_GainItem>()!;
        tile.In(holder).At(Anchor.Center);
        // With a template size of 240, for example, this would be 120 / 240 = 0.5. The same factor
        // on x and y keeps the tile's proportions.
        var scale = Tile / GainItemTemplate.Size;
        tile.Transform.LocalScale = new Vector3(scale, scale, 1);
        item = tile;
        return holder;
    }
}
