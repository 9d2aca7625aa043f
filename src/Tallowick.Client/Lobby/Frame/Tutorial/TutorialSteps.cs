using Tallowick.Client.Web.Model.Account;

namespace Tallowick.Client.Lobby.Frame.Tutorial;

/// <summary>One step of a tutorial section: its number, the count that completes it and the wait after it.</summary>
public readonly record struct TutoProcedureData(int ProcedureIdx, int CompleteConditionValue, float CompleteWaitTime);

/// <summary>A tutorial section and its steps in order.</summary>
public sealed record TutoData(TutorialKind TutoKnd, IReadOnlyList<TutoProcedureData> LstTutoProcedures);

/// <summary>The steps of the first battle.</summary>
public enum BattleTutoProcdKind
{
    Start = 0,
    RightScreen = 1,
    LeftScreen = 2,
    CreateEnm1 = 3,
    AimAttEnm = 4,
    MarkSkillUI = 5,
    KillEnm1 = 6,
    CreateStar = 7,
    GetStar = 8,
    CreateRocket = 9,
    StorageStar = 10,
    CreateEnm3 = 11,
    KillEnm3 = 12,
    ProcdEnd = 13,
}

/// <summary>The steps of equipping and upgrading a weapon card.</summary>
public enum ItemEquipTutoProcdKind
{
    Start = 0,
    ClickCardBtn = 1,
    ClickWeaponToggle = 2,
    ClickWeaponCard = 3,
    ClickEquipBtn = 4,
    ClickEquipChangingCard = 5,
    EndChaingCard = 6,
    ClickUpgCard = 7,
    ClickUpgBtn = 8,
    ClickMatCard = 9,
    ClickTryUpgBtn = 10,
    WaitUpg = 11,
    ProcdEnd = 12,
}

/// <summary>The steps of choosing a nickname.</summary>
public enum ChangeNameTutoProcdKind
{
    Start = 0,
    BacktoLobby = 1,
    ClickProfile = 2,
    ClickChanNameField = 3,
    ChangeName = 4,
    ClickChangeNmConfirm = 5,
    WaitChangeNm = 6,
    EndBackToLobby = 7,
    ProcdEnd = 8,
}

/// <summary>The three sections' tables: goal and wait of every step.</summary>
public static class TutorialSteps
{
    static TutoData Section(TutorialKind kind, params (int Goal, float Wait)[] steps) =>
        new(kind, [.. steps.Select((s, i) => new TutoProcedureData(i, s.Goal, s.Wait))]);

    public static readonly IReadOnlyList<TutoData> All =
    [
        Section(
            TutorialKind.BattleTuto,
            (1, 1f),
            (1, 1f),
            (1, 1f),
            (0, 0f),
            (1, 0.5f),
            (1, 0f),
            (1, 2f),
            (1, 1f),
            (5, 1f),
            (1, 0f),
            (1, 4f),
            (0, 2f),
            (2, 2f),
            (0, 2f)
        ),
        Section(
            TutorialKind.ItemEquipTuto,
            (0, 0f),
            (1, 0f),
            (1, 0f),
            (1, 0f),
            (1, 0f),
            (1, 0f),
            (0, 2f),
            (1, 0f),
            (1, 0f),
            (1, 0f),
            (1, 0f),
            (1, 0f),
            (1, 0f)
        ),
        Section(
            TutorialKind.ChangeNameTuto,
            (0, 0f),
            (1, 0f),
            (1, 0f),
            (1, 0f),
            (1, 0f),
            (1, 0f),
            (1, 0f),
            (1, 0f),
            (0, 0f)
        ),
    ];
}
