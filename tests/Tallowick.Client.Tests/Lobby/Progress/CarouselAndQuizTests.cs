/*
 * Checks the notice carousel and the quiz popup on their real templates. Each test first fills the
 * shared tables of TableDataManager, then calls Open, which creates the popup in the client's
 * world and takes it through its opening sequence. The carousel is then advanced by calling its
 * Step directly with a chosen time, so page turns depend on the seconds passed in and not on a
 * real clock.
 */
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Pools;
using Tallowick.Client.Core.Tables;
using Tallowick.Client.Core.Tables.Progress;
using Tallowick.Client.Lobby.Frame.Codes;
using Tallowick.Client.Lobby.Store.News;
using Tallowick.Client.Tests.Core;
using Tallowick.Content;
using Tallowick.Content.Theme;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;

namespace Tallowick.Client.Tests.Lobby.Progress;

public sealed class CarouselAndQuizTests : IDisposable
{
    readonly ClientWorld client = new();

    public void Dispose() => client.Dispose();

    /// <summary>
    /// Creates a popup from the pool template named after its kind and opens it as the game would.
    /// Init and Set_BaseData come before Set_Open, because opening uses the kind and data; the two
    /// steps afterwards let the new objects start and lay out.
    /// </summary>
    T Open<T>(UIPOPUP kind, UIPopupData data)
        where T : PopupBase
    {
        ContentCatalog.RegisterAll();
        Skin.Attach(client.World);
        var canvas = new Entity(client.World, "Canvas", new RectTransform()).AddComponent<Canvas>();
        var popup = client.World.Instantiate(ObjectPoolManager.TemplatePathOf(kind.ToString()))!;
        popup.Transform.SetParent(canvas.Transform, false);
        var component = popup.GetComponent<T>()!;
        component.Init(kind);
        component.Set_BaseData(data);
        component.Set_Open();
        client.Step(2);
        return component;
    }

    [Fact]
    public void Four_pages_sit_at_thirds_turn_every_five_seconds_and_a_swipe_moves_one_page()
    {
        var notices = TableDataManager.instance.Infos_ImgNotices;
        // The table is shared, so rows already in it would change the number of pages.
        notices.Clear();
        for (byte i = 1; i <= 4; i++)
            notices.Add(
                new Info_ImgNotice
                {
                    NotiIdx = i,
                    ImageName = "",
                    LinkURL = "",
                }
            );
        var popup = Open<UI_Popup_NoticePage>(UIPOPUP.POPUPNOTICEPAGE, new UIPopupData(null));
        // Page i of n sits at i / (n - 1), which for four pages gives steps of one third. The
        // template has six page toggles, and the two without a page are off.
        Assert.Equal([0f, 1f / 3, 2f / 3, 1f], popup.LstStepPos);
        Assert.Equal([true, true, true, true, false, false], popup.Lst_TogglePage.Select(t => t.Entity.ActiveSelf));
        Assert.True(popup.Lst_TogglePage[0].IsOn);

        // Frame by frame, as the bar follows: page 1 after five seconds, back at page 0 after twenty.
        for (var frame = 0; frame < 5 * 60 + 1; frame++)
            popup.Step(1 / 60f);
        // The first turn leads to page 1 at 1/3. The next 900 frames bring three more turns, to
        // pages 2, 3 and back to 0.
        Assert.Equal((1, 1f / 3), (popup.nextPageIdx, popup.TargetPos));
        for (var frame = 0; frame < 15 * 60; frame++)
            popup.Step(1 / 60f);
        Assert.Equal(0, popup.nextPageIdx);

        // From page 1, swipes ending at 0.40, 0.25 and 0.31.
        foreach (var (end, page) in new[] { (0.40f, 2), (0.25f, 0), (0.31f, 1) })
        {
            popup.BarValue = 1f / 3;
            popup.StartDrageEvent();
            popup.BarValue = end;
            popup.EndDrageEvent();
            Assert.Equal(page, popup.nextPageIdx);
        }
    }

    [Fact]
    public void A_single_page_sits_at_zero_and_no_pages_leave_the_timer_idle()
    {
        var notices = TableDataManager.instance.Infos_ImgNotices;
        notices.Clear();
        notices.Add(
            new Info_ImgNotice
            {
                NotiIdx = 1,
                ImageName = "",
                LinkURL = "https://example.org/x",
            }
        );
        var single = Open<UI_Popup_NoticePage>(UIPOPUP.POPUPNOTICEPAGE, new UIPopupData(null));
        // Even spacing would divide by n - 1 = 0 here, so the single page needs the fixed position
        // 0.
        Assert.Equal([0f], single.LstStepPos);
        // 5.01 seconds is just past the turning time: the one page wraps to itself, and an empty
        // list must get through the same moment without an exception.
        single.Step(5.01f);
        Assert.Equal(0, single.nextPageIdx);
        notices.Clear();
        var none = Open<UI_Popup_NoticePage>(UIPOPUP.POPUPNOTICEPAGE, new UIPopupData(null));
        none.Step(5.01f);
        Assert.Empty(none.Lst_PageElement);
    }

    [Fact]
    public void A_quiz_shows_a_row_per_answer_and_answers_beyond_its_rows_do_not_break_it()
    {
        var text = new Infos_QuizTxt
        {
            QuizKnd = QuizKind.Quiz2,
            QzTitle = "T",
            QzInfo = "I",
            QzIdxTxts = ["a", "b", "c", "", "e", "f"],
        };
        TableDataManager.instance.Infos_QuizTxts[QuizKind.Quiz2] = text;
        var quiz = Open<UI_Popup_Quiz>(UIPOPUP.POPUPQUIZ, new UIPopupData([QuizKind.Quiz2]));
        Assert.Equal([true, true, true, false], quiz.Lst_QuizElement.Select(r => r.ActiveSelf));
        // -1 means that no answer is selected yet.
        Assert.Equal(-1, quiz.NowSelectAnswer);

        var missing = Open<UI_Popup_Quiz>(UIPOPUP.POPUPQUIZ, new UIPopupData([QuizKind.Quiz4]));
        Assert.All(missing.Lst_QuizElement, row => Assert.False(row.ActiveSelf));
    }
}
