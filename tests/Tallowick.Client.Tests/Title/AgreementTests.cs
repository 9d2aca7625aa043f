/*
 * Checks which agreement the title asks for before it contacts the check server. Each test sets
 * the country and any stored consent, runs SetAgreementCheck on the title of a TitleBed and steps
 * a frame. The outcome is then either an open popup or one post to the check server, not both.
 */
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Lobby.Frame.Title;
using Tallowick.Client.Lobby.Frame.Title.Popups;
using Tallowick.Client.Web.Model;
using Tallowick.Content.Title;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Storage;

namespace Tallowick.Client.Tests.Title;

public sealed class AgreementTests : IDisposable
{
    readonly TitleBed bed = new();

    /// <summary>
    /// Country codes match in lower case only, so DE and KR are asked nothing. A stored 0 counts as
    /// no consent, just like a missing key.
    /// </summary>
    [Theory]
    [InlineData("de", null, UIPOPUP.POPUPGDPR)]
    [InlineData("de", "IsAgreeGDPR=0", UIPOPUP.POPUPGDPR)]
    [InlineData("de", "IsAgreeGDPR=1", UIPOPUP.NONE)]
    [InlineData("gb", null, UIPOPUP.POPUPGDPR)]
    [InlineData("DE", null, UIPOPUP.NONE)]
    [InlineData("kr", null, UIPOPUP.POPUPPROVISION)]
    [InlineData("kr", "IsAgreeProvision=1", UIPOPUP.NONE)]
    [InlineData("KR", null, UIPOPUP.NONE)]
    [InlineData("us", null, UIPOPUP.NONE)]
    public void The_country_decides_which_agreement_is_asked_before_the_server_check(
        string country,
        string? stored,
        UIPOPUP asked
    )
    {
        User.CtCd = country;
        // Without a stored value the split gives null, the pattern fails and the store is left
        // untouched.
        if (stored?.Split('=') is [var key, var value])
            KeyValueStore.Shared.SetInt(key, int.Parse(value, System.Globalization.CultureInfo.InvariantCulture));

        bed.Title.SetAgreementCheck();
        bed.Client.Step();

        Assert.Equal(asked, bed.Newest?.PopupKind ?? UIPOPUP.NONE);
        Assert.Equal(asked == UIPOPUP.NONE ? 1 : 0, bed.CheckServerPosts);
    }

    [Fact]
    public void Agreeing_to_gdpr_stores_the_consent_and_goes_straight_to_the_server_check()
    {
        // The test needs the concrete popup class to cast to, so the title's popups are registered
        // before the check opens one.
        TemplateCatalog.Locally(TitlePopups.Register);
        User.CtCd = "de";
        bed.Title.SetAgreementCheck();
        var gdpr = Assert.IsType<UI_Popup_GDPR>(bed.Newest);
        gdpr.ResponseButtonYes();
        bed.Client.Step();
        // A European device is never asked for the terms: the server check starts at once.
        Assert.Equal(1, bed.CheckServerPosts);
        Assert.Equal(1, KeyValueStore.Shared.GetInt(UI_Title.AgreeGdprKey));
    }

    public void Dispose() => bed.Dispose();
}
