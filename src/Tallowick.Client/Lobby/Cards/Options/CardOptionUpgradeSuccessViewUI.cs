/*
 * Fills the result view for a combine or a change from two records of one item: the one stored
 * before the request and the one the user model holds now, found by the same GainOpIdx.
 * BfTargetOpItemData and SuccessViewKnd must be set before SetViewSuccecssUI, either through
 * Set_Config or directly, as CardOptionUI does. Filling does not make the view itself visible;
 * CardOptionUI switches its entity on and off.
 */
using Tallowick.Client.Core.Tables;
using Tallowick.Client.Core.Texts;
using Tallowick.Client.Web.Model;
using Tallowick.Client.Web.Model.Cards;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;

namespace Tallowick.Client.Lobby.Cards.Options;

/// <summary>Shown after a combine or a change: the item before the request and as the user model now holds it.</summary>
public sealed class CardOptionUpgradeSuccessViewUI : Component
{
    /// <summary>
    /// The values double as indexes into Lst_SuccessJobOJ, so the order of that list must follow
    /// them.
    /// </summary>
    public enum JobSuccessViewKind
    {
        Combination = 0,
        Changes = 1,
    }

    /// <summary>
    /// The values index the change lists for name, background, icon and rank badge, so each needs
    /// two elements, the before side first.
    /// </summary>
    public enum ChgJobKind
    {
        Before = 0,
        After = 1,
    }

    public const int CombineTitle = 1006;
    public const int ChangeTitle = 1007;

    public Label Text_SuccessName = null!;
    public List<Entity> Lst_SuccessJobOJ = [];
    public Image Image_CombOpItemClassBg = null!;
    public Image Image_CombOpItemIcon = null!;
    public Image Image_CombOpItemClassIcon = null!;
    public Label Text_BeforeRank = null!;
    public Label Text_AfterRank = null!;
    public List<Label> Lst_TextChgOpItemName = [];
    public List<Image> Lst_ImageChgOpItemClassBg = [];
    public List<Image> Lst_ImageChgOpItemIcon = [];
    public List<Image> Lst_ImageChgOpItemClassIcon = [];
    public List<Label> Lst_TextBfOpItemAblity = [];
    public List<Label> Lst_TextAfOpItemAblity = [];
    public JobSuccessViewKind SuccessViewKnd;

    [Optional]
    public CardOpItemData? BfTargetOpItemData;

    static User Player => UserDataManager.instance.user;

    public void Set_Config(CardOpItemData targetOpItemData, JobSuccessViewKind sucessViewKnd)
    {
        BfTargetOpItemData = targetOpItemData;
        SuccessViewKnd = sucessViewKnd;
        SetViewSuccecssUI();
    }

    public void SetViewSuccecssUI()
    {
        if (BfTargetOpItemData is not { } before)
            return;
        var tables = TableDataManager.instance;
        // Read at call time, so the reply must already be in the user model; null if the item is
        // no longer there.
        var now = Player.GetCardOpItemData(before.GainOpIdx);
        if (SuccessViewKnd == JobSuccessViewKind.Combination)
        {
            Text_SuccessName.Text = TextDataManager.GetTextData(CombineTitle);
            if (now is not null)
            {
                // A combine draws one picture, from the current record, and shows the step as two
                // rank names; a change draws both sides in full.
                OptionArt.Draw(Image_CombOpItemClassBg, Image_CombOpItemIcon, Image_CombOpItemClassIcon, now);
                Text_BeforeRank.Text = tables.Get_RankName(before.ItRk);
                Text_AfterRank.Text = tables.Get_RankName(now.ItRk);
            }
        }
        else
        {
            Text_SuccessName.Text = TextDataManager.GetTextData(ChangeTitle);
            Side(ChgJobKind.Before, before, Lst_TextBfOpItemAblity);
            if (now is not null)
                Side(ChgJobKind.After, now, Lst_TextAfOpItemAblity);
        }
        // Shows the one layout whose index equals the kind: Changes is 1, so element 1 goes on and
        // element 0 off.
        for (var i = 0; i < Lst_SuccessJobOJ.Count; i++)
            Lst_SuccessJobOJ[i].SetActive(i == (int)SuccessViewKnd);
    }

    /// <summary>
    /// Draws one half of the change layout; After, for example, writes to element 1 of each list.
    /// The effect labels come in separately because each side has its own list, where Fill hides
    /// the labels of effects without a kind.
    /// </summary>
    void Side(ChgJobKind side, CardOpItemData item, List<Label> lines)
    {
        var i = (int)side;
        var tables = TableDataManager.instance;
        Lst_TextChgOpItemName[i].Text = tables.GetOptionItemName(item.OpIdx);
        OptionArt.Draw(Lst_ImageChgOpItemClassBg[i], Lst_ImageChgOpItemIcon[i], Lst_ImageChgOpItemClassIcon[i], item);
        OptionEffectText.Fill(
            lines,
            tables.GetOptionItemInfo(item.OpIdx),
            item.ItRk,
            item.ItOpRk,
            OptionEffectText.ByKind
        );
    }

    /// <summary>The view's back button.</summary>
    public void ResponseBtn_Back() => CardOptionUI.Getsingleton?.DisableViewUpgradeSuccessUI();
}
