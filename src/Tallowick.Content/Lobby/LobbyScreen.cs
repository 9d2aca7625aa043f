/*
 * Assembles the lobby hub and holds the sizes and helpers that the other parts of this class
 * share. Register ties Build to the lobby's screen id, and Build runs one builder per region on
 * the same root. Each builder creates its controls, binds them to the lobby's handlers and stores
 * the ones to be updated later in the lobby's fields. The menu builders also collect badge
 * entities by mark kind, which Badges turns into the lobby's list at the end.
 */
using System.Numerics;
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Pools;
using Tallowick.Client.Core.Texts;
using Tallowick.Client.Lobby.Frame.Hub;
using Tallowick.Client.Lobby.Frame.Viewer;
using Tallowick.Content.Theme;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using Tallowick.Engine.Ui.Layout;
using Tallowick.Engine.Ui.Widgets;
using static Tallowick.Content.Frame.FrameArt;
using Screen = Tallowick.Content.Theme.Screen;

namespace Tallowick.Content.Lobby;

/// <summary>
/// The lobby hub's screen: the player's header, the menu columns, the play corner and a see-through
/// middle over the hero stage that takes drags and taps.
/// </summary>
public static partial class LobbyScreen
{
    const float Edge = 16;
    const float TileWidth = 104;
    const float TileHeight = 96;
    const float TileGap = 8;
    /// <summary>
    /// Header and medal widths also place the store offer, which stands to the right of both.
    /// </summary>
    static readonly Vector2 HeaderSize = new(296, 80);
    static readonly Vector2 MedalSize = new(136, 80);
    static readonly Vector2 AvatarSize = new(60, 60);
    const float NextRewardSize = 28;
    /// <summary>
    /// Room kept free at the right of the experience bar: the reward picture takes 10 + 28 = 38,
    /// which leaves a gap of 6.
    /// </summary>
    const float NextRewardInset = 44;

    /// <summary>Builds the hub with every control bound to the hub's own handlers.</summary>
    public static Entity Build() =>
        Screen.Bare<UI_Lobby>(
            UI.LOBBY,
            lobby =>
            {
                var root = lobby.Transform;
                Stage(root, lobby);
                Header(root, lobby);
                LeftMenu(root, lobby);
                RightMenu(root, lobby);
                PlayCorner(root, lobby);
                BottomLeft(root, lobby);
                InviteBanner(root, lobby);
                StoreOffer(root, lobby);
                lobby.ChatUI = Rooms.ChatPanel.Build(root);
                lobby.Lst_Mark = Badges(lobby);
                return [];
            }
        );

    /// <summary>
    /// Labels receive the finished string, so they keep the wording that was current when the
    /// screen was built.
    /// </summary>
    static string Text(int index) => TextDataManager.GetTextData(index);

    /// <summary>The see-through middle: taps make the hero dance, sideways drags turn the stage.</summary>
    static void Stage(Transform root, UI_Lobby lobby)
    {
        var area = Fill("HeroArea", root);
        // The left inset is 104 + 2 * 16 = 136, the tile column with an edge on both sides. The
        // right inset of 340 clears the play buttons, which reach 320 + 16 = 336 from the screen's
        // side.
        Rect(area).Stretch(TileWidth + 2 * Edge, 120, 340, 104);
        var catcher = area.AddComponent<Image>();
        // Fully transparent but still an image, which gives the selector on this entity a surface
        // to receive the pointer.
        catcher.Color = Color.White.WithAlpha(0f);
        lobby.LobbyCenterSelector = area.AddComponent<SelecterSector>();
        var hint = Labels.Text(Text(LobbyTexts.StageHint), TypeSize.Small, Palette.Text, Alignment.MiddleCenter);
        hint.Outlined().In(root).Strip(false, 24, 96);
        hint.Color = Palette.Text.WithAlpha(0.8f);
        // Lets presses on the hint's words through to the area behind it.
        hint.RaycastTarget = false;
    }

    /// <summary>The name of the profile card, which the tutorial points at.</summary>
    public const string ProfileCardName = "Profile Card";

    /// <summary>Profile card (avatar, name, level, experience) and the medal count.</summary>
    static void Header(Transform root, UI_Lobby lobby)
    {
        var card = Buttons.Icon("heroes", lobby.ResponseButton_UserInfo, ButtonKind.Quiet, HeaderSize.Y);
        card.Entity.Name = ProfileCardName;
        card.In(root).Sized(HeaderSize.X, HeaderSize.Y).At(Anchor.TopLeft, Edge, -Edge);
        var face = ContentOf(card);
        var avatar = Panels.Raised().In(face).Sized(AvatarSize.X, AvatarSize.Y).At(Anchor.Left, 10, 2);
        avatar.RaycastTarget = false;
        lobby.Image_ProfileIcon = Picture(Fill("Avatar", avatar.Transform, 6), "heroes");
        lobby.Image_ProfileIcon.PreserveAspect = true;
        // Name and level share one row. The name stops 64 short of the right side, and the level
        // is aligned right into that space.
        lobby.text_UserName = Label(face, TypeSize.Heading, Alignment.MiddleLeft, new(80, 34, 64, 4));
        lobby.text_UserLv = Label(face, TypeSize.Body, Alignment.MiddleRight, new(80, 34, 14, 4));
        lobby.text_UserLv.Color = Palette.Muted;
        var track = Panels.Inset().In(face).Fill(80, 8, NextRewardInset, 44);
        track.RaycastTarget = false;
        var fill = Compose.Layer(track.Transform, "Fill", SpriteNames.ProgressFill(BarColor.Green), Color.White, 2);
        // A filled image shows a fraction of itself, here growing from the left, so progress needs
        // no resizing.
        fill.Kind = ImageKind.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = FillOrigin.Left;
        lobby.Image_ExpFillAmount = fill;
        lobby.text_Exp = Label(track.Transform, TypeSize.Small, Alignment.MiddleCenter, default);
        var next = Picture(
            At(
                "NextReward",
                face,
                Anchor.BottomRight,
                new Vector2(NextRewardSize, NextRewardSize),
                new Vector2(-10, 2)
            ),
            "box"
        );
        next.PreserveAspect = true;
        next.RaycastTarget = false;
        lobby.Image_NextItemIcon = next;

        var medal = Panels.Raised().In(root).Sized(MedalSize.X, MedalSize.Y);
        medal.At(Anchor.TopLeft, Edge + HeaderSize.X + TileGap, -Edge);
        medal.RaycastTarget = false;
        var cup = Picture(
            At("Cup", medal.Transform, Anchor.Left, new Vector2(48, 48), new Vector2(12, 0)),
            "battle_point"
        );
        cup.PreserveAspect = true;
        lobby.Image_TierBg = cup;
        lobby.Text_MedalNum = Label(medal.Transform, TypeSize.Heading, Alignment.MiddleCenter, new(60, 8, 10, 8));
    }

    /// <summary>A square button's own picture goes when the button carries a whole card of its own.</summary>
    static Transform ContentOf(Button button)
    {
        // The path must exist in the button's tree, or the next line fails on null. The icon is
        // optional: it is switched off if found, not removed.
        var content = button.Transform.Find("Face/Content")!;
        content.Find("Icon")?.Entity.SetActive(false);
        return content;
    }

    /// <summary>
    /// Starts with empty text. Insets are left, bottom, right, top, as in new(80, 34, 64, 4) for
    /// the user name. Labels ignore the pointer so that a press reaches the button beneath them.
    /// </summary>
    static Label Label(Transform parent, float size, Alignment align, Vector4 insets)
    {
        var label = Labels.Text("", size, Palette.Text, align).Outlined(2).In(parent);
        label.Fill(insets.X, insets.Y, insets.Z, insets.W);
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>The lobby hub's template.</summary>
    public static void Register() => Screen.Register(UI.LOBBY, Build);
}
