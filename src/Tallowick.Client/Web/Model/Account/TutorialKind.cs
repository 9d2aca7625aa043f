namespace Tallowick.Client.Web.Model.Account;

/// <summary>Stages of the tutorial, in the order they run.</summary>
public enum TutorialKind
{
    None = 0,
    BattleTuto = 1,
    ItemEquipTuto = 2,
    ChangeNameTuto = 3,
    TutoEnd = 4,
}
