/*
 * Registers six popup templates and builds their dialogs. Each builder calls Dialog.For with a
 * popup type, a size, a title and a callback; the callback receives the popup component, stores
 * the labels, images and lists it will need in its fields, ties the buttons to its response
 * methods, and returns the dialog's rows. What concerns the title band is done afterwards, on the
 * finished dialog. Popup wraps each builder so that the opening sound is attached to whatever it
 * returns, and Answers lays out the button row that ends each dialog.
 */
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Pools;
using Tallowick.Client.Core.Popups;
using Tallowick.Content.Sounds;
using Tallowick.Content.Theme;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using Tallowick.Engine.Ui.Layout;
using static Tallowick.Content.Popups.PopupWords;

namespace Tallowick.Content.Popups;

/// <summary>The message, question, detail, gained-item, permission and name-change popups.</summary>
public sealed class NoticeTemplates : IContentModule
{
    /// <summary>
    /// Height of one detail line, and the reason its text starts 34 in: the 22 wide bullet then has
    /// 12 of space after it.
    /// </summary>
    const float LineHeight = 34;
    const float GainArtSize = 194;

    /// <summary>How many message lines the detail question can show.</summary>
    public const int DetailLines = 6;

    public static void Register()
    {
        // The enum member's name becomes part of the template path, so renaming a member changes
        // where its popup is found.
        Popup(UIPOPUP.POPUPNOTICENORMAL, Normal);
        Popup(UIPOPUP.POPUPNOTICESELECTIVE, Selective);
        Popup(UIPOPUP.POPUPNOTICEDETAILSELECTIVE, DetailSelective);
        // The one popup here with its own opening sound; the others take the default.
        Popup(UIPOPUP.POPUPNOTICEGAINITEM, GainItem, SoundNames.RewardPop);
        Popup(UIPOPUP.POPUPNOTICEPERMISSION, Permission);
        Popup(UIPOPUP.POPUPCONFIRMCHANGENAME, ChangeName);
    }

    /// <summary>Registers a popup's template; each popup plays its opening sound as it shows.</summary>
    public static void Popup(UIPOPUP kind, Func<Entity> build, string openSound = SoundNames.PopupOpen) =>
        TemplateCatalog.Register(
            ObjectPoolManager.TemplatePathOf(kind.ToString()),
            () => SoundOnEnable.Add(build(), openSound)
        );

    /// <summary>The heading of a dialog's title band, kept in the language.</summary>
    static Label Heading(Entity dialog, int index) => dialog.GetComponentInChildren<Label>()!.Keep(index);

    /// <summary>
    /// One button only, and it reports through the yes response, so this popup has no way to answer
    /// no.
    /// </summary>
    static Entity Normal()
    {
        Label main = null!;
        var dialog = Dialog.For<UI_Popup_NoticeNormal>(
            DialogSize.Small,
            Of(Notice),
            popup =>
                [main = popup.Text_Main = Message(), Answers(Words(ButtonKind.Primary, Ok, popup.ResponseButtonYes))]
        );
        // Set after Dialog.For returns, because the heading is searched for through the dialog,
        // which is not yet assigned while the callback is being written out. The search takes the
        // first label found, so the title band has to come before any message label.
        dialog.GetComponent<UI_Popup_NoticeNormal>()!.Text_Title = Heading(dialog, Notice);
        return dialog;
    }

    static Entity Selective()
    {
        var dialog = Dialog.For<UI_Popup_NoticeSelective>(
            DialogSize.Small,
            Of(Notice),
            popup =>
            {
                var yes = Words(ButtonKind.Primary, Yes, popup.ResponseButtonYes);
                var delete = Words(ButtonKind.Danger, Delete, popup.ResponseButtonYes);
                // Both buttons give the same yes response and differ only in word and style. The
                // popup tells them apart by position: 0 is the plain yes, 1 the delete.
                popup.Lst_ComfirmBtnOJ = [yes.Entity, delete.Entity];
                return
                [
                    popup.Text_Main = Message(),
                    Answers(Words(ButtonKind.Quiet, No, popup.ResponseButtonNo), yes, delete),
                ];
            }
        );
        dialog.GetComponent<UI_Popup_NoticeSelective>()!.Text_Title = Heading(dialog, Notice);
        return dialog;
    }

    static Entity DetailSelective()
    {
        var dialog = Dialog.For<UI_Popup_NoticeDetailSelective>(
            DialogSize.Medium,
            Of(Notice),
            popup =>
            {
                var lines = Layouts.Column(Space.Step);
                // The lines are made in advance, so a message can fill at most DetailLines of
                // them. The text and its line are added in the same pass, which keeps both lists
                // in step: entry i of one belongs to entry i of the other.
                for (var i = 0; i < DetailLines; i++)
                {
                    var line = UiNode.Create<LayoutElement>("Line").Height(LineHeight);
                    line.In(lines);
                    Bullet().In(line).At(Anchor.Left, 0, 0);
                    var text = Labels.Text("", TypeSize.Body, Palette.Text).In(line).Fill(34, 0, 0, 0);
                    // Added to the popup's own lists and not assigned, so the component must
                    // already have created them.
                    popup.Lst_TextMessage.Add(text);
                    popup.Lst_MessageOJ.Add(line.Entity);
                }
                // The well is flexible and takes the height the button row leaves over, while its
                // lines stay together at the middle left.
                var well = Panels
                    .Inset(lines.Padded(Space.Of(2), Space.Step + 4).Aligned(Alignment.MiddleLeft).Fill())
                    .Flexible(1, 1);
                // The column holding the lines, not the well round it, is what the popup gets as
                // the message parent.
                popup.MessageParentRectTr = lines.Rect();
                return
                [
                    well,
                    Answers(
                        Words(ButtonKind.Quiet, No, popup.ResponseButtonNo),
                        Words(ButtonKind.Primary, Yes, popup.ResponseButtonYes)
                    ),
                ];
            }
        );
        dialog.GetComponent<UI_Popup_NoticeDetailSelective>()!.Text_title = Heading(dialog, Notice);
        return dialog;
    }

    /// <summary>
    /// The star takes no pointer hits and carries no text, so one bullet serves any line.
    /// </summary>
    static Image Bullet()
    {
        var star = Compose.Picture(Compose.Node("Bullet"), "star", Color.White, false);
        star.RaycastTarget = false;
        return star.Sized(22, 22);
    }

    static Entity GainItem() =>
        Dialog
            .For<UI_Popup_NoticeGainItem>(
                DialogSize.Medium,
                PopupWords.Of(PopupTexts.Reward),
                popup =>
                {
                    var stage = UiNode.Create<LayoutElement>("Stage");
                    var glow = Compose.Layer(
                        stage.Transform,
                        "Glow",
                        SpriteNames.Glow,
                        Palette.Action with
                        {
                            A = 0.55f,
                        }
                    );
                    glow.Kind = ImageKind.Simple;
                    glow.Entity.Add(new PopOnEnable());
                    // An empty node stretched over the stage. The popup gets it as the parent for
                    // the gained item, so the item shares the stage with the glow without being
                    // part of it.
                    var holder = Compose.Node("Item", stage.Transform);
                    holder.Rect().Stretch();
                    popup.ItemParentTr = holder.Transform;
                    // The stage asks for 194 by 194 and is flexible, so it absorbs the spare room,
                    // while the message keeps a fixed height of 40.
                    return
                    [
                        stage.Sized(GainArtSize, GainArtSize).Flexible(1, 1),
                        popup.Text_Main = Message().Height(40),
                        Answers(Words(ButtonKind.Primary, Ok, popup.ResponseButtonYes)),
                    ];
                }
            )
            .KeepHeading(PopupTexts.Reward);

    static Entity Permission() =>
        Dialog
            .For<UI_Popup_NoticePermission>(
                DialogSize.Small,
                Of(Notice),
                popup =>
                {
                    // These two texts are fixed, unlike the blank messages of the other popups, so
                    // each is kept under its word index to follow the language.
                    var ask = Message(Of(PermissionAsk)).Keep(PermissionAsk);
                    var denied = Message(Of(PermissionDenied)).Keep(PermissionDenied);
                    var texts = UiNode.Create<LayoutElement>("Texts");
                    // Both messages fill the same area, so only one can be read at a time. The
                    // list gives the popup their order: 0 asks, 1 tells of the refusal.
                    ask.In(texts.Transform).Fill();
                    denied.In(texts.Transform).Fill();
                    popup.Lst_PicturePermissionTxts = [ask.Entity, denied.Entity];
                    return
                    [
                        texts.Flexible(1, 1),
                        Answers(
                            Words(ButtonKind.Quiet, NotNow, popup.ResponseButtonNo),
                            Words(ButtonKind.Primary, Allow, popup.ResponseButtonYes)
                        ),
                    ];
                }
            )
            .KeepHeading(Notice);

    static Entity ChangeName()
    {
        // The title starts empty and is not kept under a word index, unlike the other dialogs; its
        // label is handed to the popup as Text_PopupName below.
        var dialog = Dialog.For<UI_Popup_ConfirmChangeName>(
            DialogSize.Small,
            "",
            popup =>
            {
                popup.Text_ChangTxt = Labels
                    .Text("", TypeSize.Heading, Palette.Action, Alignment.MiddleCenter)
                    .Outlined(2);
                var name = Panels.Inset(popup.Text_ChangTxt.Fill(16, 0, 16, 0)).Height(60);
                popup.Image_BuyType = Compose.Picture(Compose.Node("Gem"), "gem", Color.White, false).Sized(36, 36);
                popup.Image_BuyType.RaycastTarget = false;
                // The fixed width keeps the gem and the price in place however many digits the
                // price has.
                popup.Text_Price = Labels.Text("0", TypeSize.Heading, Palette.Text).Outlined(2).Width(96);
                // A spring at each end shares the spare width equally and so centres the pair.
                var price = Layouts.Row(
                    Space.Step,
                    Layouts.Spring(),
                    popup.Image_BuyType,
                    popup.Text_Price,
                    Layouts.Spring()
                );
                // Without this the row would stretch its children to its full height of 40, and
                // the gem is meant to stay 36.
                price.ChildForceExpandHeight = false;
                price.Aligned(Alignment.MiddleCenter);
                return
                [
                    name,
                    price.Height(40),
                    Answers(
                        Words(ButtonKind.Quiet, Cancel, popup.ResponseButtonClose),
                        Words(ButtonKind.Primary, Change, popup.ResponseButtonYes)
                    ),
                ];
            }
        );
        var popup = dialog.GetComponent<UI_Popup_ConfirmChangeName>()!;
        // Takes the first label in the dialog, so the title band must stay ahead of the name and
        // price labels.
        popup.Text_PopupName = dialog.GetComponentInChildren<Label>()!;
        return dialog;
    }

    /// <summary>The answer buttons, centred along the bottom.</summary>
    public static Component Answers(params Component[] buttons)
    {
        // Buttons appear in the order they are passed. With forced expansion off they keep their
        // own size and gather in the centre; with it on, a single Ok would be given the whole
        // width.
        var row = Layouts.Row(Space.Of(2));
        row.ChildForceExpandWidth = false;
        row.ChildForceExpandHeight = false;
        row.Aligned(Alignment.MiddleCenter);
        foreach (var b in buttons)
            b.In(row);
        // The height is fixed, so every dialog keeps the same button band whatever the number of
        // buttons.
        return row.Height(Buttons.Height);
    }
}
