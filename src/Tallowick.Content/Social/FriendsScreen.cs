/*
 * Builds the friends screen and its row template as trees of UI nodes, and stores the nodes that
 * change at run time in fields of UI_Friend and UIItem_FriendElement. Register has to run before
 * either is asked for; it hands over factories rather than finished nodes. Build puts a strip of
 * sort tabs and the friend count above a scrolling column that starts with no rows. Row makes one
 * friend's line, whose buttons call handlers on the component attached to that same line.
 */
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Lobby.Social.Friends;
using Tallowick.Content.Frame;
using Tallowick.Content.Theme;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using Tallowick.Engine.Ui.Layout;
using static Tallowick.Content.Social.SocialArt;
using Screen = Tallowick.Content.Theme.Screen;

namespace Tallowick.Content.Social;

/// <summary>The friends screen: the count against the cap, four orders, and a row per friend.</summary>
public static class FriendsScreen
{
    public const int Added = 7164;
    public const int ByName = 7165;
    public const int OnlineFirst = 7166;
    public const int LastSeen = 7167;
    public const int NoFriends = 7168;
    public const int JoinRoom = 7169;
    public const int Remove = 7170;
    public const int Count = 7171;

    public static void Register()
    {
        Screen.Register(UI.FRIEND, () => Build().Entity);
        ClanRows.Item(UIITEM.ITEM_FRIENDELEMENT, () => Row(null));
    }

    public static UI_Friend Build() =>
        Screen
            .For<UI_Friend>(
                UI.FRIEND,
                FrameTexts.Friends,
                "friends",
                ScreenBody.Panel,
                screen =>
                {
                    // The starting order is given twice, here as the screen's own state and below
                    // as the selected tab. Change both together, or the lit tab and the stored
                    // order disagree.
                    screen.nowSortType = FRIENDSORTING_TYPE.LOGIN;
                    screen.text_FriendNum = Line("", TypeSize.Heading, Palette.Action, Alignment.MiddleRight)
                        .Outlined(2)
                        .Width(120);
                    // The cast uses the enum's number as a tab position, so the labels must stay
                    // in the numeric order of FRIENDSORTING_TYPE.
                    var tabs = Toggles.Tabs(
                        screen.ResponseButton_sorting,
                        (int)FRIENDSORTING_TYPE.LOGIN,
                        T(Added),
                        T(ByName),
                        T(OnlineFirst),
                        T(LastSeen)
                    );
                    var top = Layouts
                        .Row(
                            Space.Step,
                            tabs.GetComponent<RowLayout>()!,
                            Layouts.Spring(),
                            Line(T(Count), TypeSize.Body, Palette.Muted, Alignment.MiddleRight).Width(120),
                            screen.text_FriendNum
                        )
                        .Height(52)
                        .Flexible(1, 0);
                    var (field, content) = ScrollColumn(T(NoFriends), out var empty);
                    screen.RectTr_content = content;
                    // ScrollColumn lays this label over the column and leaves it active, so it
                    // shows until something switches NoFriendsOJ off.
                    screen.NoFriendsOJ = empty.Entity;
                    return [top, field.Flexible(1, 1)];
                }
            )
            .GetComponent<UI_Friend>()!;

    public static Entity Row(Transform? parent)
    {
        var root = Compose.Node(nameof(UIItem_FriendElement), parent).AddComponent<LayoutElement>();
        root.Height(80);
        var row = root.Entity.AddComponent<UIItem_FriendElement>();
        // The backs go in first so that later siblings draw over them. The returned pair is
        // dropped, which leaves the lit back hidden, as RowBacks made it.
        RowBacks(root);
        row.image_clanMark = Pic("clanmark_0", 60).Place(root, Anchor.Left, 60, 60, 12, 0);
        row.text_userName = Line("", TypeSize.Heading).Outlined(2).Place(root, Anchor.Left, 360, 34, 88, 12);
        row.text_lastestLogin = Line("", TypeSize.Small, Palette.Muted).Place(root, Anchor.Left, 360, 24, 88, -18);
        // Place makes the anchor the pivot too, so a right-anchored x is the gap to the row's
        // right edge. Remove takes 12 to 136 from that edge, the join button 150 to 300 and this
        // label 320 to 460; widening one means moving those to its left.
        row.Obj_Online = Line(
                T(Tallowick.Client.Lobby.Social.Clans.ClanTexts.Online),
                TypeSize.Body,
                Palette.Confirm,
                Alignment.MiddleRight
            )
            .Place(root, Anchor.Right, 140, 30, -320, 0)
            .Entity;
        var join = Buttons
            .Confirm(T(JoinRoom), row.ResponseButton_Together)
            .Place(root, Anchor.Right, 150, 52, -150, 0);
        // A disabled look laid over the join button as its child, so it follows the button's place
        // and size. It hides the button's own label, hence the second copy of the text on it.
        var cover = Compose.Picture(
            Compose.Node("Away", join.Transform),
            SpriteNames.ButtonDisabled,
            Engine.Graphics.Color.White
        );
        cover.RaycastTarget = true;
        cover.Fill();
        Line(T(JoinRoom), TypeSize.Body, Palette.Text, Alignment.MiddleCenter).In(cover).Fill();
        row.Obj_TogetherDisable = cover.Entity;
        Buttons.Danger(T(Remove), row.ResponseButton_delete).Place(root, Anchor.Right, 124, 52, -12, 0);
        return root.Entity;
    }
}
