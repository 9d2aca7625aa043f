/*
 * Registers the boost list popup and the pooled row it is filled with, and keeps a note on show
 * while the list is empty. The popup builder hands one rows container both to the popup component,
 * as the parent for its content, and to the watcher on the note, which checks that container's
 * children on each update. The row builder stores its labels and button in the row component's
 * fields.
 */
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Pools;
using Tallowick.Client.Lobby.Cards.Buffs;
using Tallowick.Content.Lobby.Cards.Options;
using Tallowick.Content.Popups;
using Tallowick.Content.Theme;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using Tallowick.Engine.Ui.Layout;
using static Tallowick.Content.Lobby.Cards.Options.OptionParts;
using T = Tallowick.Content.Lobby.Cards.Options.CardsOptionsTexts;

namespace Tallowick.Content.Lobby.Cards.Buffs;

/// <summary>The boost list popup and its rows: icon, name with rate, the time or count left, and the store button.</summary>
public sealed class BuffListTemplates : IContentModule
{
    const float RowHeight = 76;

    public static void Register()
    {
        NoticeTemplates.Popup(UIPOPUP.POPUPBUFFITEMLIST, Popup);
        TemplateCatalog.Register(ObjectPoolManager.TemplatePathOf(nameof(UIITEM.ITEM_BUFFITEMELEMENT)), Row);
    }

    static Entity Popup()
    {
        RewardSprites.Ensure();
        var dialog = Dialog.For<UI_Popup_BuffItemList>(
            DialogSize.Medium,
            PopupWords.Of(T.Boosts),
            popup =>
            {
                var field = Panels.Inset().Flexible(1, 1);
                var rows = Layouts.Column(Space.Step).Padded(Space.Step);
                rows.In(field).Fill();
                rows.Aligned(Alignment.UpperCenter);
                popup.ContentTr = rows.Transform;
                var empty = Word(T.NoBoosts, TypeSize.Body, Palette.Muted);
                empty.Wrap = true;
                empty.In(field).Fill(24, 16, 24, 16);
                // Rows is set straight after the component is added, because its Update walks Rows
                // without a null check.
                empty.Entity.AddComponent<ShowWhenEmpty>().Rows = rows.Transform;
                return [field];
            }
        );
        // Takes the first label the search finds, so it counts on the dialog's title coming before
        // the empty note.
        dialog.GetComponentInChildren<Label>()!.Keep(T.Boosts);
        return dialog;
    }

    static Entity Row()
    {
        RewardSprites.Ensure();
        var root = Panels.ListRow().Height(RowHeight);
        root.Entity.Name = "UIItem_BuffItemElement";
        root.RaycastTarget = false;
        var row = root.Entity.AddComponent<UIItem_BuffItemElement>();
        var t = root.Transform;
        var icon = Place("Icon", t, Anchor.Left, 56, 56, 12, 0);
        row.Image_BuffItemIcon = Picture(icon.Transform, "Picture");
        row.Text_BuffItemNum = Line(TypeSize.Small, Palette.Text, Alignment.MiddleCenter)
            .In(icon.Transform)
            .At(Anchor.BottomRight, 6, -6)
            .Sized(28, 24);
        row.Text_BuffItemName = Line(TypeSize.Heading).In(t);
        // The right inset of 300 clears the rate label, which ends 180 from the right edge and is
        // 100 wide, by 20.
        Stretch(row.Text_BuffItemName, 80, 300, 8, 34);
        row.Text_BuffItemPersant = Line(TypeSize.Heading, Palette.Confirm, Alignment.MiddleRight)
            .In(t)
            .At(Anchor.Right, -180, 0)
            .Sized(100, 40);
        var count = Line(TypeSize.Small, Palette.Muted).In(t);
        Stretch(count, 80, 300, 42, 26);
        var time = Line(TypeSize.Small, Palette.Action).In(t);
        Stretch(time, 80, 300, 42, 26);
        // Index 0 is the count and index 1 the time in both lists, so keep their order equal. The
        // two labels occupy the same rectangle, so only one can be read at a time.
        row.Lst_RemainTxtOJ = [count.Entity, time.Entity];
        row.Lst_TextRemain = [count, time];
        var more = Button(ButtonKind.Primary, T.BuyMore, row.ResponseBtn_MoreBuy, 44);
        more.In(t).At(Anchor.Right, -12, 0);
        row.BuyMoreBtnOJ = more.Entity;
        return root.Entity;
    }

    /// <summary>
    /// Pins the label to the parent's top edge and lets its width follow the parent. In a row 700
    /// wide, insets of 80 and 300 give a width of 700 - 380 = 320; top is negated because positive
    /// y points up.
    /// </summary>
    static void Stretch(Label label, float left, float right, float top, float height)
    {
        var r = label.Rect();
        r.AnchorMin = new System.Numerics.Vector2(0, 1);
        r.AnchorMax = new System.Numerics.Vector2(1, 1);
        r.Pivot = new System.Numerics.Vector2(0, 1);
        r.SizeDelta = new System.Numerics.Vector2(-(left + right), height);
        r.AnchoredPosition = new System.Numerics.Vector2(left, -top);
    }
}

/// <summary>Shows a note while a container has no active child: the boost list says what would fill it.</summary>
public sealed class ShowWhenEmpty : Component
{
    public Transform Rows = null!;
    Label? label;

    protected override void Update()
    {
        label ??= Entity.GetComponent<Label>();
        var any = false;
        // Looks at each child's own active flag, so rows that are switched off but still parented
        // here count as absent.
        foreach (var child in Rows.Children)
            any |= child.Entity.ActiveSelf;
        // Equal values mean the label is in the wrong state, shown with rows present or hidden
        // without them, so it is written only on a change. Only the label is switched, not the
        // entity that also carries this component.
        if (label is not null && label.Enabled == any)
            label.Enabled = !any;
    }
}
