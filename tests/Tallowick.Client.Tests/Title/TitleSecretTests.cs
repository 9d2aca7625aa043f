/*
 * Checks the title screen's access-code panel through a TitleBed. The constructor registers the
 * title templates and lists the bed's screen in the UI manager before a test runs. Each test then
 * sets the static access code first, since UseCheatWhenChkServer decides from it whether to place
 * the panel.
 */
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Lobby.Frame.Title;
using Tallowick.Content.Title;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Tests.Title;

/// <summary>The maintenance test panel and its access code.</summary>
public sealed class TitleSecretTests : IDisposable
{
    const string Code = "Open123";

    readonly TitleBed bed = new();

    public TitleSecretTests()
    {
        TemplateCatalog.Locally(TitleScreen.Register);
        UI_Manager.Getsingleton.Dic_UILst[UI.TITLE] = bed.Title;
    }

    Entity? Panel => bed.Client.World.FindEntity(UI_Title.SecretPanelName);

    [Fact]
    public void Without_an_access_code_no_panel_is_placed()
    {
        TitleSecret.AccessCode = "";
        bed.Title.UseCheatWhenChkServer();
        Assert.Null(Panel);
    }

    [Fact]
    public void Only_the_exact_code_lifts_the_block_and_goes_on_to_the_version_check()
    {
        TitleSecret.AccessCode = Code;
        bed.Title.UseCheatWhenChkServer();
        var secret = Panel!.GetComponent<TitleSecret>()!;
        var field = secret.input_secret!;

        foreach (var wrong in new[] { "open123", "Open12", "" })
        {
            // A refused code blanks the field and leaves the panel up, so each pass types its text
            // afresh. The tries differ by case, by a missing last character and by being empty.
            field.Text = wrong;
            secret.ResponseInput_Secret();
            Assert.Equal("", field.Text);
            Assert.NotNull(Panel);
        }
        Assert.Empty(bed.Http.Posts);

        field.Text = Code;
        secret.ResponseInput_Secret();
        bed.Client.Step();
        Assert.Null(Panel);
        Assert.EndsWith("/GetVersion", bed.Http.Last.Url);
    }

    public void Dispose()
    {
        bed.Dispose();
    }
}
