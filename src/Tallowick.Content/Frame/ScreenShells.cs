using System.Numerics;
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Pools;
using Tallowick.Client.Lobby.Cards;
using Tallowick.Client.Lobby.Frame.Settings;
using Tallowick.Client.Lobby.Social.Clans;
using Tallowick.Client.Lobby.Social.Friends;
using Tallowick.Client.Lobby.Social.Ranking;
using Tallowick.Client.Lobby.Social.Rooms;
using Tallowick.Client.Lobby.Store.News;
using Tallowick.Client.Lobby.Store.Shop;
using Tallowick.Content.Lobby;
using Tallowick.Content.Rooms;
using Tallowick.Content.Theme;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using static Tallowick.Content.Frame.FrameArt;

namespace Tallowick.Content.Frame;

/// <summary>
/// The lobby screens made ready before login: each a themed frame with its heading,
/// filled in by the screen's own feature.
/// </summary>
public sealed class ScreenShells : IContentModule
{
    /// <summary>Height of the top currency bar.</summary>
    public const float TopBarHeight = 72;

    static readonly Vector2 IconSize = new(48, 48);
    static readonly Engine.Graphics.Color BackdropShade = new(0.32f, 0.36f, 0.55f);

    public static void Register()
    {
        Screen<UI_Store>(UI.STORE, FrameTexts.Store, "gem");
        Screen<UI_News>(UI.NEWS, FrameTexts.News, "mail");
        Screen<UI_Clan>(UI.CLAN, FrameTexts.Clan, "clan");
        Screen<UI_Ranking>(UI.RANKING, FrameTexts.Rankings, "rankings");
        Screen<UI_Friend>(UI.FRIEND, FrameTexts.Friends, "friends");
        Screen<UI_Setting>(UI.SETTING, FrameTexts.Settings, "settings");
        Screen<UI_CustomMode>(UI.CUSTOMMODE, FrameTexts.CustomGame, "mode_custom_room");
        Screen<UI_Card>(UI.CARD, LobbyTexts.Cards, "cards");
        // Screens whose own class comes with their feature: without any template, opening one from the lobby
        // closed the lobby and showed nothing in its place.
        Screen<WaitingScreen>(UI.DRAWING, LobbyTexts.Boxes, "box");
        Screen<WaitingScreen>(UI.MISSION, LobbyTexts.Missions, "missions");
        Screen<WaitingScreen>(UI.LEVELREWARD, LobbyTexts.Rewards, "attendance");
        Screen<WaitingScreen>(UI.GUIDEBOOK, LobbyTexts.Guide, "guide_book");
        Screen<WaitingScreen>(UI.BATTLEPASS, FrameTexts.BattlePass, "battle_pass");
        Screen<WaitingScreen>(UI.PROFILE, FrameTexts.Profile, "heroes");
    }

    /// <summary>The screen behaviour of a shell whose feature has no screen class yet.</summary>
    sealed class WaitingScreen : UI_Base { }

    static string Path(UI kind) => ObjectPoolManager.TemplatePathOf(kind.ToString());

    static void Screen<T>(UI kind, int heading, string icon)
        where T : UI_Base, new() =>
        TemplateCatalog.Register(
            Path(kind),
            () =>
            {
                var root = Fill("UI_" + kind, null);
                Flat(root, Palette.Ink);
                // The title's toy-box backdrop, sunk into the ink, keeps every screen in the same world.
                Picture(Fill("Backdrop", root.Transform), "backdrop", BackdropShade);
                var body = Fill("Body", root.Transform);
                Rect(body).Stretch(3 * Step, 3 * Step, 3 * Step, TopBarHeight + 11 * Step);
                Picture(body, "panel");
                var header = TopBand("Header", root.Transform, 8 * Step, TopBarHeight + 2 * Step);
                var mark = At(
                    "Icon",
                    header.Transform,
                    new Vector2(0, 0.5f),
                    IconSize * 1.25f,
                    new Vector2(10 * Step, 0)
                );
                Picture(mark, icon);
                var words = Fill("Heading", header.Transform);
                Rect(words).Stretch(19 * Step, 0, 3 * Step, 0);
                Words(words, heading, TypeSize.Display, Palette.Text, Alignment.MiddleLeft);
                root.AddComponent<T>();
                // Until the screen's own feature fills it, the arrow takes the player back where they came from.
                RoomsFrame.BackButton(root.Transform, static () => UI_Manager.Getsingleton.BackUI(null));
                return root;
            }
        );
}
