using Tallowick.Client.Core.Frame;
using Tallowick.Client.Lobby.Frame.Platform;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Storage;
using Tallowick.Engine.Ui;

namespace Tallowick.Client.Lobby.Frame.Title.Popups;

/// <summary>The GDPR consent: required at the title on European devices, or reviewed from the settings.</summary>
public sealed class UI_Popup_GDPR : PopupBase
{
    /// <summary>The question before a refusal quits the game.</summary>
    public const string RefuseQuestion = "The game won't be able to use any longer, will you proceed it?";

    /// <summary>Path of the privacy description on the web-view host.</summary>
    public const string PrivacyPath = "/WebView/iosdesc";

    /// <summary>The web-view host of the privacy description; a setting. Empty hides the link.</summary>
    public static string WebViewHost
    {
        get => State.WebViewHost;
        set => State.WebViewHost = value;
    }

    /// <summary>One button group per select kind, in the kind's order.</summary>
    public List<Entity> Lst_AgreementBtnOJ = [];

    /// <summary>The link to the privacy description.</summary>
    public Entity? LearnMoreOJ;

    /// <summary>The line on what agreeing means; the template writes it.</summary>
    public Label Text_AgreeTxt = null!;

    public GDPRPopupSelectKind SelectKnd;

    public override void Set_Open()
    {
        base.Set_Open();
        SetGDPR();
    }

    void SetGDPR()
    {
        SelectKnd =
            IsAvailablePopupData() && PopupData!.m_Datas![0] is GDPRPopupSelectKind kind
                ? kind
                : GDPRPopupSelectKind.AgreeAlone;
        Activate_GDPRAgreementBtn(SelectKnd);
        LearnMoreOJ?.SetActive(WebViewHost.Length > 0);
    }

    void Activate_GDPRAgreementBtn(GDPRPopupSelectKind kind)
    {
        for (var i = 0; i < Lst_AgreementBtnOJ.Count; i++)
            Lst_AgreementBtnOJ[i].SetActive(i == (int)kind);
    }

    public void ResponseBtn_Learnmore() => SystemBrowser.Open(WebViewHost.TrimEnd('/') + PrivacyPath);

    public override void ResponseButtonYes()
    {
        base.ResponseButtonYes();
        KeyValueStore.Shared.SetInt(UI_Title.AgreeGdprKey, 1);
        KeyValueStore.Shared.Save();
    }

    public override void ResponseButtonNo()
    {
        var data = new UIPopupData("", RefuseQuestion, null);
        data.Set_CallbackNext(Callback_BtnNo, PopupButton.Yes);
        UI_Manager.Getsingleton.CreatePopup(UIPOPUP.POPUPNOTICESELECTIVE, data);
    }

    void Callback_BtnNo()
    {
        KeyValueStore.Shared.DeleteKey(UI_Title.AgreeGdprKey);
        KeyValueStore.Shared.Save();
        World.App.Quit();
    }

    public override void ResponseButtonClose()
    {
        var required = SelectKnd == GDPRPopupSelectKind.AgreeAlone;
        base.ResponseButtonClose();
        if (required)
            World.App.Quit();
    }

    static Agreement State => World.Current.Services.Get<Agreement>();

    /// <summary>What the current world keeps of this type.</summary>
    sealed class Agreement
    {
        public string WebViewHost = "";
    }
}
