/*
 * Shows one quiz from the table and sends the chosen answer to the server. Set_Open takes the quiz
 * kind from the popup data and fills the rows; a toggle then records the choice, and
 * ResponseButtonYes sends it. Complete_QuizRwds handles the reply and lets the opener react
 * through its callback.
 */
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Popups;
using Tallowick.Client.Core.Tables;
using Tallowick.Client.Core.Tables.Progress;
using Tallowick.Client.Core.Texts;
using Tallowick.Client.Web.Replies;
using Tallowick.Client.Web.Requests;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;

namespace Tallowick.Client.Lobby.Frame.Codes;

/// <summary>An event quiz: a question with its answers; the chosen one goes to the server, which pays for it.</summary>
public sealed class UI_Popup_Quiz : PopupBase
{
    public const int AnsweredText = 82;

    public QuizKind TargetQuizKnd = QuizKind.Quiz1;

    /// <summary>The chosen answer, counted from 0; -1 while none is chosen.</summary>
    public int NowSelectAnswer = -1;
    public Label Text_QuizTitle = null!;
    public Label Text_QuizInfo = null!;
    public List<Entity> Lst_QuizElement = [];
    public List<Label> Lst_TextQuiztxt = [];

    public override void Set_Open()
    {
        base.Set_Open();
        SetCheckSendedData();
        Set_Quiz();
    }

    public void SetCheckSendedData()
    {
        // Data without a leading QuizKind leaves the kind as it was, which is Quiz1 on a new
        // popup.
        if (PopupData?.m_Datas is [QuizKind kind, ..])
            TargetQuizKnd = kind;
    }

    /// <summary>One row an answer text; texts beyond the rows the layout has are left out.</summary>
    public void Set_Quiz()
    {
        // Hiding all rows first means that a row without text, or a quiz missing from the table,
        // shows no answer left from an earlier fill.
        foreach (var row in Lst_QuizElement)
            row.SetActive(false);
        if (!TableDataManager.instance.Infos_QuizTxts.TryGetValue(TargetQuizKnd, out var quiz))
            return;
        Text_QuizTitle.Text = quiz.QzTitle ?? "";
        Text_QuizInfo.Text = quiz.QzInfo ?? "";
        // The smallest of the three counts keeps every index in range: 5 texts with 4 labels and 4
        // rows give 4.
        var rows = Math.Min(Math.Min(quiz.QzIdxTxts.Length, Lst_TextQuiztxt.Count), Lst_QuizElement.Count);
        for (var i = 0; i < rows; i++)
        {
            // An empty text hides its own row without moving later ones up, so row i still shows
            // text i.
            if (string.IsNullOrEmpty(quiz.QzIdxTxts[i]))
                continue;
            Lst_TextQuiztxt[i].Text = quiz.QzIdxTxts[i];
            Lst_QuizElement[i].SetActive(true);
        }
    }

    public void ResponseToggleQuizSelect(int idx) => NowSelectAnswer = idx;

    /// <summary>
    /// The cast goes by number from the table's QuizKind to the web model's enum of the same name,
    /// so the values of both must agree.
    /// </summary>
    public override void ResponseButtonYes() =>
        webRequest.QuizRwds((Web.Model.Progress.QuizKind)TargetQuizKnd, NowSelectAnswer, Complete_QuizRwds);

    public void Complete_QuizRwds(WebResultType result)
    {
        if (result == WebResultType.Success)
        {
            UI_Manager.Getsingleton.CreatePopup(
                UIPOPUP.POPUPNOTICENORMAL,
                new UIPopupData("", TextDataManager.GetTextData(AnsweredText), null)
            );
            // Tells the opener that the quiz was answered; the lobby uses this to run
            // Set_QuizInfo. A failed request skips it, yet the popup closes either way.
            PopupData?.callbackNextYes?.Invoke();
        }
        Set_Close();
    }
}
