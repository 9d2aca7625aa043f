/*
 * Checks when lines of the battle chat log appear and leave, by adding messages and letting the
 * HUD rig's time run. The rig is a field initialiser, so its client exists before the constructor
 * builds the log, and one step passes before a test writes to it.
 */
using Tallowick.Client.Battle.Hud;
using Tallowick.Client.Web.Model.Rooms;
using Tallowick.Content.Hud;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;

namespace Tallowick.Client.Tests.Hud;

/// <summary>The battle chat log: user lines and centred notices, each gone ten seconds after it came.</summary>
public sealed class BattleChatTests : IDisposable
{
    readonly HudRig rig = new();
    readonly GameUI_Chat chat;

    public BattleChatTests()
    {
        chat = ChatTemplate.Log();
        rig.Client.Step();
    }

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Leaves out inactive elements, so a line counts only while it is showing.
    /// </summary>
    List<UIItem_ChatElement> Lines() => chat.Tr_context.Entity.GetComponentsInChildren<UIItem_ChatElement>(false);

    [Fact]
    public void A_notice_is_centred_without_a_sender_and_leaves_after_ten_seconds()
    {
        chat.RecieveMessage_BattleChatNotice("Quill joined the match");
        var line = Assert.Single(Lines());

        Assert.Equal(Alignment.MiddleCenter, line.text_massage.Alignment);
        Assert.False(line.text_sender.Entity.ActiveSelf);
        rig.Wait(9.5f);
        Assert.Single(Lines());
        rig.Wait(0.7f);
        Assert.Empty(Lines());
    }

    [Fact]
    public void Lines_leave_in_the_order_they_came()
    {
        chat.Create_ChatElement(new User_Chat { NkNm = "Ember", ChatMsg = "first" }, true);
        rig.Wait(5);
        chat.Create_ChatElement(new User_Chat { NkNm = "Fern", ChatMsg = "second" }, true);

        // The first line is now 10.3 s old and gone, while the second has had only 5.3 s; the last
        // wait brings that one to 10.3 s too.
        rig.Wait(5.3f);
        var left = Assert.Single(Lines());
        Assert.Equal("second", left.text_massage.Text);
        Assert.True(left.text_sender.Entity.ActiveSelf);
        Assert.False(left.text_massage.RichText);
        rig.Wait(5);
        Assert.Empty(Lines());
    }
}
