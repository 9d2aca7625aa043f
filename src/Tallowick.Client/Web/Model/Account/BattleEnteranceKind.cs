namespace Tallowick.Client.Web.Model.Account;

/// <summary>The battle entrance chosen last on the mode-select screen.</summary>
public enum BattleEnteranceKind
{
    QuickJoin = 0,
    Battleroyal = 1,
    Stargrep = 2,
    Crown = 3,
    BigBoss = 4,
    Trainning = 5,
    MakeRoom = 6,
}
