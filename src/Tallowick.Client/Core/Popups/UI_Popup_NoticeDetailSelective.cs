/*
 * Turns each popup argument into one message line, switches on as many line objects as there are
 * messages, then lays out their parent.
 */
using Tallowick.Client.Core.Frame;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;

namespace Tallowick.Client.Core.Popups;

/// <summary>A question with a title and several message lines.</summary>
public sealed class UI_Popup_NoticeDetailSelective : PopupBase
{
    public Label Text_title = null!;
    public List<Label> Lst_TextMessage = [];
    public List<Entity> Lst_MessageOJ = [];
    public RectTransform MessageParentRectTr = null!;
    public readonly List<string> MessageLstData = [];

    public override void Set_Open()
    {
        base.Set_Open();
        SetNotice();
    }

    /// <summary>One line object per message line; lines beyond the last object are not shown.</summary>
    void SetNotice()
    {
        if (PopupData?.m_Datas is { } datas)
            for (var i = 0; i < datas.Count; i++)
                MessageLstData.Add(PopupArgs.Text(datas, i));
        // No main label is passed, because the message is spread over the line objects.
        NoticeTexts.Show(this, Text_title, null);
        for (var i = 0; i < Lst_MessageOJ.Count; i++)
        {
            // With two messages and four objects, objects 0 and 1 show and 2 and 3 are hidden.
            var shown = i < MessageLstData.Count;
            Lst_MessageOJ[i].SetActive(shown);
            if (shown && i < Lst_TextMessage.Count)
                Lst_TextMessage[i].Text = MessageLstData[i];
        }
        // Comes last, so that the layout works with the final texts and visible lines.
        UiSystem.Of(World).LayoutNow(MessageParentRectTr);
    }
}
