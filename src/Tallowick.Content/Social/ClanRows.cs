/*
 * Builds the row templates of the clan lists in code and registers each one under its pool path.
 * Every row builder starts from Row, which makes the root entity and its item component, then
 * places pictures, texts and buttons and stores them in that component's fields. Button clicks go
 * to methods of the same component, so it has to exist before the buttons do. Varying texts start
 * blank, and alternatives that share one spot are mostly left active, so the rows need filling and
 * switching after they are built. ClanScreen hands the same builders to its scroll lists.
 */
using System.Numerics;
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Pools;
using Tallowick.Client.Lobby.Social.Clans;
using Tallowick.Content.Theme;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using Tallowick.Engine.Ui.Layout;
using static Tallowick.Content.Social.SocialArt;

namespace Tallowick.Content.Social;

/// <summary>The rows of the clan screen's lists: a clan to join, a member, a board entry, a mission.</summary>
public static class ClanRows
{
    /// <summary>
    /// Each lambda builds a new row on every call and passes null as the parent, so the template
    /// does not hang under a screen.
    /// </summary>
    public static void Register()
    {
        Item(UIITEM.ITEM_CLANLISTELEMENT, () => ListRow(null));
        Item(UIITEM.ITEM_CLANMEMBERELEMENT, () => MemberRow(null));
        Item(UIITEM.ITEM_CLANMESSAGEELEMENT, () => BoardRow(null));
        Item(UIITEM.ITEM_CLANMISSIONELEMENT, () => MissionRow(null));
    }

    /// <summary>
    /// The path comes from the enum member's name, so renaming a UIITEM member also changes the
    /// path its template is registered under.
    /// </summary>
    public static void Item(UIITEM kind, Func<Entity> build) =>
        TemplateCatalog.Register(ObjectPoolManager.TemplatePathOf(kind.ToString()), build);

    /// <summary>
    /// Creates the root named after T, gives it the height both as a layout value and as its rect's
    /// own size, and only then adds T. Callers must pass the same height that ClanScreen gives the
    /// matching scroll list.
    /// </summary>
    static (LayoutElement Row, T Item) Row<T>(Transform? parent, float height)
        where T : Component, new()
    {
        var row = Compose.Node(typeof(T).Name, parent).AddComponent<LayoutElement>();
        row.Height(height);
        row.Rect().SizeDelta = new Vector2(0, height);
        var item = row.Entity.AddComponent<T>();
        return (row, item);
    }

    public static Entity ListRow(Transform? parent)
    {
        var (row, item) = Row<UIItem_ClanListElement>(parent, 96);
        // The backs are made before the content so that they lie beneath it; later siblings are
        // drawn on top.
        RowBacks(row);
        item.image_ClanMark = Pic("clanmark_1", 72).Place(row, Anchor.Left, 72, 72, 12, 0);
        item.text_ClanName = Line("", TypeSize.Heading).Outlined(2).Place(row, Anchor.TopLeft, 300, 34, 96, -10);
        item.text_ClanTag = Line("", TypeSize.Body, Palette.Action).Place(row, Anchor.TopLeft, 90, 30, 400, -12);
        item.text_ClanIntro = Line("", TypeSize.Small, Palette.Muted).Place(row, Anchor.BottomLeft, 480, 40, 96, 8);
        item.text_ClanIntro.Wrap = true;
        // Offsets from the right edge are chained: Join covers 12 to 128, Details 140 to 260, and
        // the texts end at 270. The member count is 120 wide and so reaches 390, with its icon
        // starting at 392. Widening one button means moving everything to its left.
        item.text_RegistType = Line("", TypeSize.Small, Palette.Muted, Alignment.MiddleRight)
            .Place(row, Anchor.TopRight, 180, 26, -270, -14);
        item.text_ClanMemberCount = Line("", TypeSize.Body, Palette.Text, Alignment.MiddleRight)
            .Place(row, Anchor.BottomRight, 120, 30, -270, 14);
        Pic("friends", 26).Place(row, Anchor.BottomRight, 26, 26, -392, 16);
        Buttons
            .Secondary(T(ClanTexts.Details), item.ResponseButton_Claninfo)
            .Place(row, Anchor.Right, 120, 52, -140, 0);
        Buttons.Confirm(T(ClanTexts.Join), item.ResponseBtn_JoinClan).Place(row, Anchor.Right, 116, 52, -12, 0);
        return row.Entity;
    }

    /// <summary>
    /// Holds the parts for both the player's own row and another member's row, and for the medal,
    /// online and last-seen views. The builder picks none of them; it stores each alternative in
    /// the item so that it can be switched there.
    /// </summary>
    public static Entity MemberRow(Transform? parent)
    {
        var (row, item) = Row<UIItem_MemberElement>(parent, 84);
        var (other, own) = RowBacks(row);
        // RowBacks returns the other back first, but the list is stored with the own back at index
        // 0 and the other at index 1. Keep this swap when editing either side.
        item.Lst_BgOJ = [own, other];
        item.Image_TierBg = Pic("Tier_1", 64).Place(row, Anchor.Left, 64, 64, 10, 0);
        var picture = Pic("playeravatar_0", 56).Place(row, Anchor.Left, 56, 56, 82, 0);
        picture.RaycastTarget = true;
        item.Image_ProfileIcon = picture;
        var info = Buttons
            .Icon("info", item.ResponseButton_UserInfo, ButtonKind.Quiet, 36)
            .Place(row, Anchor.Left, 36, 36, 146, -16);
        info.Entity.Name = "User info";
        item.MasterMarkOJ = Pic("master", 30).Place(row, Anchor.TopLeft, 30, 30, 66, -2).Entity;
        item.Text_ClanTag = Line("", TypeSize.Small, Palette.Action).Place(row, Anchor.TopLeft, 80, 24, 190, -10);
        item.text_memberName = Line("", TypeSize.Body).Place(row, Anchor.TopLeft, 260, 30, 190, -32);
        // Medals, the online label and the last-seen text all sit 200 in from the right edge, so
        // they overlap unless just one is active. The medal icon and count share a parent node,
        // which lets one switch hide both.
        var medal = Compose
            .Node("Medals", row.Transform)
            .AddComponent<LayoutElement>()
            .Place(row, Anchor.Right, 150, 40, -200, 0);
        Pic("rank_medal", 32).Place(medal, Anchor.Left, 32, 32);
        item.Text_MedalCount = Line("", TypeSize.Body).Place(medal, Anchor.Right, 110, 32);
        item.MedalOJ = medal.Entity;
        var online = Line(T(ClanTexts.Online), TypeSize.Body, Palette.Confirm, Alignment.MiddleRight)
            .Place(row, Anchor.Right, 160, 32, -200, 0);
        item.LogingOJ = online.Entity;
        var seen = Compose
            .Node("Last seen", row.Transform)
            .AddComponent<LayoutElement>()
            .Place(row, Anchor.Right, 200, 32, -200, 0);
        item.text_lastLogin = Line("", TypeSize.Small, Palette.Muted, Alignment.MiddleRight)
            .Place(seen, Anchor.Right, 200, 32);
        item.LastLoginOJ = seen.Entity;
        var kick = Buttons
            .Danger(T(ClanTexts.Expel), item.ResponseButton_KickOut)
            .Place(row, Anchor.Right, 110, 48, -12, 0);
        var leave = Buttons
            .Secondary(T(ClanTexts.Leave), item.ResponseBtn_Clanout)
            .Place(row, Anchor.Right, 110, 48, -12, 0);
        // Expel and Leave occupy the same rectangle, so only one should show at a time. Index 0 is
        // Expel and index 1 is Leave.
        item.Lst_ButtonOJ = [kick.Entity, leave.Entity];
        return row.Entity;
    }

    public static Entity BoardRow(Transform? parent)
    {
        var (row, item) = Row<UIItem_ClanMessageElement>(parent, 112);
        // The array order fixes the indexes of the item's lists: every Add in the loop puts own at
        // 0 and other at 1. The system layout is appended after the loop, so these two must stay
        // first.
        foreach (
            var kind in new[]
            {
                UIItem_ClanMessageElement.ClanMessageKind.Own,
                UIItem_ClanMessageElement.ClanMessageKind.Other,
            }
        )
        {
            var own = kind == UIItem_ClanMessageElement.ClanMessageKind.Own;
            var layout = Area(kind.ToString(), row);
            var anchor = own ? Anchor.TopRight : Anchor.TopLeft;
            // Mirrors the layout: own posts hang from the right edge with negative x, others from
            // the left with positive x. The tag offset of 72 becomes -72 for an own post, the same
            // distance from the opposite edge.
            var side = own ? -1 : 1;
            item.Lst_ImageProfileIcon.Add(Pic("playeravatar_0", 56).Place(layout, anchor, 56, 56, 4 * side, -4));
            item.Lst_MasterOJ.Add(Pic("master", 26).Place(layout, anchor, 26, 26, 46 * side, -2).Entity);
            var nameAlign = own ? Alignment.MiddleRight : Alignment.MiddleLeft;
            item.Lst_TextClanTag.Add(
                Line("", TypeSize.Small, Palette.Action, nameAlign).Place(layout, anchor, 70, 24, 72 * side, -4)
            );
            item.Lst_TextMemberName.Add(
                Line("", TypeSize.Small, Palette.Text, nameAlign).Place(layout, anchor, 200, 24, 144 * side, -4)
            );
            item.Lst_TextPassedMsgTime.Add(
                Line("", TypeSize.Small, Palette.Muted, nameAlign).Place(layout, anchor, 200, 24, 352 * side, -4)
            );
            var bubble = Panels.Raised().Place(layout, anchor, 560, 70, 72 * side, -32);
            if (own)
                bubble.Color = Palette.Lighter(Palette.BlueSide, 0.35f);
            var text = Line("", TypeSize.Body, Palette.Text, Alignment.UpperLeft);
            text.Wrap = true;
            text.In(bubble).Fill(14, 8, 14, 8);
            item.Lst_TextMessage.Add(text);
            item.Lst_MessageOJ.Add(layout);
        }
        // The third layout has an avatar and a root at index 2 of their lists, but its crown mark,
        // tag and name go into single fields. The other per-kind lists therefore hold only two
        // entries, and index 2 is out of range there.
        var system = Area("System", row, 40, 8, 40, 8);
        var band = Panels.Inset().In(system).Fill();
        item.Lst_ImageProfileIcon.Add(Pic("playeravatar_0", 48).Place(band, Anchor.Left, 48, 48, 12, 0));
        item.SystemMasterOJ = Pic("master", 24).Place(band, Anchor.TopLeft, 24, 24, 44, -4).Entity;
        item.Text_SystemClanTag = Line("", TypeSize.Small, Palette.Action).Place(band, Anchor.TopLeft, 70, 24, 72, -10);
        item.Text_SystemMemberName = Line("", TypeSize.Small).Place(band, Anchor.TopLeft, 220, 24, 140, -10);
        var log = Area("Log", band, 72, 6, 12, 36);
        item.Text_ClanLog = Line("", TypeSize.Body, Palette.Muted).In(log).Fill();
        var buff = Area("Buff", band, 72, 6, 12, 36);
        item.Image_BuffItemType = Pic("gold", 28).Place(buff, Anchor.Left, 28, 28);
        item.Text_ClanBuffDescript = Line("", TypeSize.Body, Palette.Confirm).Place(buff, Anchor.Left, 420, 30, 36, 0);
        // Log and buff fill the same area of the band, so one must be hidden when the other is
        // shown. Index 0 is the log, index 1 the buff.
        item.Lst_SyemMessageChildOJ = [log, buff];
        item.Lst_MessageOJ.Add(system);
        // Only the system layout starts hidden; the own and other layouts are both still active
        // when the row is returned.
        system.SetActive(false);
        return row.Entity;
    }

    public static Entity MissionRow(Transform? parent)
    {
        var (row, item) = Row<UIItem_ClanMissionElement>(parent, 132);
        RowBacks(row);
        item.Text_MissionDescript = Line("", TypeSize.Body).Place(row, Anchor.TopLeft, 420, 30, 16, -12);
        var track = Compose
            .Picture(Compose.Node("Progress"), SpriteNames.ProgressBack, Color.White)
            .Place(row, Anchor.TopLeft, 420, 24, 16, -52);
        var fill = Compose.Layer(track.Transform, "Fill", SpriteNames.ProgressFill(BarColor.Gold), Color.White);
        // A filled image shows progress by its fill amount, so the bar keeps its full size and is
        // revealed horizontally.
        fill.Kind = ImageKind.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        item.Image_ProgressFill = fill;
        item.Text_Progress = Line("", TypeSize.Small, Palette.Text, Alignment.MiddleCenter)
            .Outlined(2)
            .In(track)
            .Fill();
        // Steps start at x 16, 152 and 288: each is 120 wide with a gap of 16, and the last ends
        // at 408, inside the track's right end at 436. The four lists grow together, so index j
        // means the same step in each.
        for (var j = 0; j < 3; j++)
        {
            var step = Compose
                .Node("Step " + (j + 1), row.Transform)
                .AddComponent<LayoutElement>()
                .Place(row, Anchor.TopLeft, 120, 44, 16 + j * 136, -82);
            item.Lst_ImageStepRwdType.Add(Pic("gold", 36).Place(step, Anchor.Left, 36, 36));
            item.Lst_TextStepRwdNum.Add(Line("", TypeSize.Small).Place(step, Anchor.TopLeft, 80, 20, 40, 0));
            item.Lst_TextStepCount.Add(
                Line("", TypeSize.Small, Palette.Muted).Place(step, Anchor.BottomLeft, 80, 20, 40, 0)
            );
            // The taken mark sits on the reward icon's lower corner, clear of the step's count beside it.
            item.Lst_RwdMark.Add(Pic("check", 22).Place(step, Anchor.Left, 22, 22, 18, -10).Entity);
        }
        var claim = Buttons
            .Primary(T(ClanTexts.Claim), item.ResposeBtn_CompleteMission)
            .Place(row, Anchor.Right, 140, 56, -20, 0);
        // The cover is a child of the claim button, so it moves and hides with it. It is created
        // before the done plate, which has to lie above it.
        var cover = Compose.Picture(
            Compose.Node("Not ready", claim.Transform),
            SpriteNames.ButtonDisabled,
            Color.White
        );
        cover.RaycastTarget = true;
        cover.Fill();
        Line(T(ClanTexts.NotYet), TypeSize.Body, Palette.Muted, Alignment.MiddleCenter).In(cover).Fill();
        item.ReciptDisable = cover.Entity;
        // Every step taken: a plate over the claim button (and its "not yet" cover) with the tick alone.
        var done = Compose.Picture(Compose.Node("Done", claim.Transform), SpriteNames.ButtonDisabled, Color.White);
        done.RaycastTarget = true;
        done.Fill();
        Pic("check", 44).Place(done, Anchor.Center, 44, 44);
        // Both plates are still active here, so the claim button shows only once both have been
        // switched off through the item.
        item.CompleteMsnOJ = done.Entity;
        return row.Entity;
    }
}
