using System.Collections;
using Tallowick.Client.Battle.Flow;
using Tallowick.Client.Battle.Hero.Data;
using Tallowick.Client.Battle.Units.Creations;
using Tallowick.Client.Net.Battle;
using Tallowick.Engine.Scene;
using Tallowick.Protocol.Net;

namespace Tallowick.Client.Battle.Hero;

/// <summary>
/// Storing carried stars into the rocket: a hero that stays in the rocket's range starts an eight-second
/// progress and then sends its count; peers see a gauge over it through a relayed flag.
/// </summary>
public sealed partial class Player_Script
{
    /// <summary>Time in range before a progress starts.</summary>
    public const float StorageWaitSeconds = 0.3f;

    /// <summary>A progress fills at this rate a second: eight seconds.</summary>
    public const float StorageProgressRate = 0.125f;

    const int StorageFlagBytes = 32;

    Routine? storageRangeRoutine;
    Routine? storageMoveRoutine;
    readonly ByteData storageFlag_Buffer = new(StorageFlagBytes, 0);

    /// <summary>Time of the running progress; read by the tutorial.</summary>
    public float PassedProgressStarTime => ProgressStorageStarTime;

    bool DrivesStoring => User_Kind is CHAR_USER_KIND.PLAYER or CHAR_USER_KIND.AI;

    /// <summary>
    /// Starts the range and storing routines once per life of a hero this client drives. A hero set up
    /// again while alive (an AI hand-over) drops its old pair first, so two pairs never run at once.
    /// </summary>
    public void StartProgress_StorageStar()
    {
        if (!DrivesStoring || IsStartRoutineProgressStorageStar || Game_Play?.StorageRocket.Live() is not { } rocket)
            return;
        IsStartRoutineProgressStorageStar = true;
        StopRoutine(storageRangeRoutine);
        StopRoutine(storageMoveRoutine);
        storageRangeRoutine = StartRoutine(Co_ProgressChkRangeToRocket(rocket));
        storageMoveRoutine = StartRoutine(Co_ProgressStarMoveToRocket_Operation(rocket));
    }

    public void StarStorageProgress_SendData(bool isProgress)
    {
        if (Net_Script.Live() is not { } net)
            return;
        var data = storageFlag_Buffer;
        data.Clear_ByteData(0);
        data.InPutByte((byte)RELAY_PROTOCOL.StarStorageProgress);
        data.InPutByte(User_ID);
        data.InPutByte(isProgress);
        net.Send_PTP_Data(data);
    }

    /// <summary>This hero's relayed storing flag, after its owner id.</summary>
    public void Recv_StarStorageProgressData(ByteData data) => PlayerStarStorageProgressGauge(data.Getbool());

    /// <summary>Starts the gauge over this hero afresh, or stops it and hides it.</summary>
    public void PlayerStarStorageProgressGauge(bool isProgress)
    {
        StopRoutine(CoPlayerStarStorageProgress);
        CoPlayerStarStorageProgress = null;
        if (isProgress)
            CoPlayerStarStorageProgress = StartRoutine(Co_PlayerStarStorageProgressGauge());
        else
            GamePlay_UI.Live()?.Set_PlayerStorageProgressGauge(User_ID, false, 0f);
    }

    bool IsAlive => Die_State == DIE_STATE.IDEL;

    static bool RocketTakesStars(StorageRocketCreation rocket) =>
        rocket.NowRocketBehaviour is RocketBehaviourKind.Landing or RocketBehaviourKind.ReadyDeparture;

    IEnumerator Co_ProgressChkRangeToRocket(StorageRocketCreation rocket)
    {
        while (true)
        {
            if (!IsAlive)
            {
                ResetStorageProgress();
                yield break;
            }
            if (rocket.NowRocketBehaviour == RocketBehaviourKind.Departure)
            {
                if (User_Kind == CHAR_USER_KIND.AI)
                    PlayerStarStorageProgressGauge(false);
                yield break;
            }
            Chk_RangeToRocket(rocket, Time.DeltaTime);
            yield return null;
        }
    }

    /// <summary>One frame of the range check while the rocket takes stars.</summary>
    public void Chk_RangeToRocket(StorageRocketCreation rocket, float dt)
    {
        if (!RocketTakesStars(rocket))
            return;
        if (System.Numerics.Vector3.Distance(Transform.Position, rocket.Transform.Position) > rocket.Range)
        {
            if (IsProgressStorageStar)
            {
                StarStorageProgress_SendData(false);
                if (User_Kind == CHAR_USER_KIND.AI)
                    PlayerStarStorageProgressGauge(false);
            }
            ResetStorageProgress();
            return;
        }
        if (IsProgressStorageStar || GamePoint <= 0 || ProgressStorageStarTime > 0f)
            return;
        TryStorageWaitPassedTime += dt;
        if (TryStorageWaitPassedTime < StorageWaitSeconds)
            return;
        TryStorageWaitPassedTime = 0f;
        IsProgressStorageStar = true;
        ProgressStorageStarTime = 0f;
        ProgressStorageStarCount = GamePoint;
        StarStorageProgress_SendData(true);
        if (User_Kind == CHAR_USER_KIND.AI)
            PlayerStarStorageProgressGauge(true);
    }

    void ResetStorageProgress()
    {
        ProgressStorageStarTime = 0f;
        ProgressStorageStarCount = 0;
        IsProgressStorageStar = false;
    }

    IEnumerator Co_ProgressStarMoveToRocket_Operation(StorageRocketCreation rocket)
    {
        while (true)
        {
            if (!IsAlive)
            {
                ShowOwnStarGauge(false, 0f, 0);
                yield break;
            }
            if (!IsProgressStorageStar)
            {
                ShowOwnStarGauge(false, 0f, 0);
                if (rocket.NowRocketBehaviour == RocketBehaviourKind.Departure)
                    yield break;
            }
            else
                Step_StorageProgress(rocket, Time.DeltaTime);
            yield return null;
        }
    }

    /// <summary>
    /// One frame of a running progress: a full one sends the count it started with. The time stays above 0 after
    /// sending, so no new progress starts before the server answers or the hero steps out of range.
    /// </summary>
    public void Step_StorageProgress(StorageRocketCreation rocket, float dt)
    {
        ProgressStorageStarTime += dt;
        var rate = ProgressStorageStarTime * StorageProgressRate;
        if (rate >= 1f)
        {
            Net_Script.Live()?.Send_StorageStarToRocket(User_ID, ProgressStorageStarCount);
            IsProgressStorageStar = false;
        }
        if (rocket.NowRocketBehaviour == RocketBehaviourKind.Departure)
            IsProgressStorageStar = false;
        ShowOwnStarGauge(IsProgressStorageStar, rate, ProgressStorageStarCount);
    }

    void ShowOwnStarGauge(bool on, float rate, int count)
    {
        if (User_Kind == CHAR_USER_KIND.PLAYER)
            GamePlay_UI.Live()?.StarGrepGauge_StarMovetoRocket(on, rate, count);
    }

    IEnumerator Co_PlayerStarStorageProgressGauge()
    {
        var t = 0f;
        while (true)
        {
            t += Time.DeltaTime;
            var rate = t * StorageProgressRate;
            if (rate > 1f)
            {
                GamePlay_UI.Live()?.Set_PlayerStorageProgressGauge(User_ID, false, rate);
                yield break;
            }
            GamePlay_UI.Live()?.Set_PlayerStorageProgressGauge(User_ID, true, rate);
            yield return null;
        }
    }
}
