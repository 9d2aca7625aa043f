/*
 * Builds the popup that explains game modes and registers its builder in the template catalog
 * under the popup's pool path. Build makes one panel for each entry of Icons, all in the same
 * holder, and adds them to the popup component's list. Every panel starts inactive, so the
 * component has to activate the one it wants shown.
 */
using System.Numerics;
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Pools;
using Tallowick.Client.Core.Texts;
using Tallowick.Client.Lobby.Social.Rooms;
using Tallowick.Content.Hud;
using Tallowick.Content.Lobby;
using Tallowick.Content.Theme;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using static Tallowick.Content.Frame.FrameArt;

namespace Tallowick.Content.Rooms;

/// <summary>How a mode plays: its picture and name over a short explanation, one panel a mode.</summary>
public static class ModeDescPopup
{
    /// <summary>Panels for mode indexes 1 (battle royale) to 5 (training).</summary>
    static readonly string[] Icons =
    [
        "mode_battle_royale",
        "mode_star_grab",
        "mode_crown",
        "mode_big_boss",
        "mode_training",
    ];

    public static void Register() => TemplateCatalog.Register(ObjectPoolManager.PathUI + UIPOPUP.POPUPMODEDESC, Build);

    static string Text(int index) => TextDataManager.GetTextData(index);

    public static Entity Build() =>
        Dialog.For<UI_Popup_ModeDesc>(
            DialogSize.Medium,
            Text(HudTexts.HowToPlay),
            popup =>
            {
                var holder = Compose.Node("Descriptions").AddComponent<Engine.Ui.Layout.LayoutElement>();
                holder.Flexible(1, 1);
                // List position equals the Icons index, which is the mode index minus one, so
                // reordering Icons also changes which panel a position stands for.
                for (var i = 0; i < Icons.Length; i++)
                    popup.Lst_ModeDescOJ.Add(Panel(holder.Transform, i));
                return [holder];
            }
        );

    static Entity Panel(Transform holder, int i)
    {
        // Mode 0 has no panel, hence the shift: i = 2 gives mode 3, the crown picture and
        // ModeNames + 3, while its description is ModeDescriptions + 2.
        var mode = i + 1;
        var panel = Fill("Mode " + mode, holder);
        Picture(
            At("Icon", panel.Transform, Anchor.TopLeft, new Vector2(128, 128), new Vector2(8, -8)),
            Icons[i]
        ).PreserveAspect = true;
        var name = At("Name", panel.Transform, Anchor.TopLeft, new Vector2(480, 48), new Vector2(160, -16));
        Labels
            .Text(Text(LobbyTexts.ModeNames + mode), TypeSize.Heading, Palette.Action, Alignment.MiddleLeft)
            .Outlined()
            .In(name.Transform)
            .Fill();
        var text = Fill("Text", panel.Transform);
        // The 160 inset clears the icon, which ends at 8 + 128 = 136, and the 72 inset clears the
        // name, which ends at 16 + 48 = 64.
        Rect(text).Stretch(160, 8, 8, 72);
        var words = Labels.Paragraph(Text(HudTexts.ModeDescriptions + i));
        words.In(text.Transform).Fill();
        panel.SetActive(false);
        return panel;
    }
}
