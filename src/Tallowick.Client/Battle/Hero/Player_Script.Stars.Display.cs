/*
 * Plays the result of a confirmed storing. Complete_PlayerStorageStar clears the previous display
 * and starts two routines: one launches stars at intervals, the other checks them each frame until
 * they reach the rocket, then returns them to the pool and shows the notice. They share
 * createCount, the number of stars to expect, and two lists: Lst_EffectStarTr holds launched
 * stars, Lst_ReleaseEffectStarTr those among them that have arrived. If the hero dies before the
 * last arrival, the stars are returned and no notice appears.
 */
using System.Collections;
using System.Numerics;
using Tallowick.Client.Battle.Flow;
using Tallowick.Client.Battle.Flow.Field;
using Tallowick.Client.Battle.Hero.Data;
using Tallowick.Client.Battle.Units.Creations;
using Tallowick.Client.Core.Pools;
using Tallowick.Client.Core.Texts;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Battle.Hero;

/// <summary>What the server's answer to a storing shows: stars flying from the hero into the rocket, then a notice.</summary>
public sealed partial class Player_Script
{
    /// <summary>At most this many flying stars, whatever the count stored.</summary>
    public const int MaxFlyingStars = 10;
    public const float FlyingStarInterval = 0.1f;
    const float FlyingStarLift = 1.5f;
    const float RocketMouthLift = 3f;
    const int FullTurnDegrees = 360;

    public const int OwnSideText = 136;
    public const int EnemySideText = 135;
    public const int BlueSideText = 231;
    public const int RedSideText = 232;
    public const int StoredNoticeText = 137;
    public const string EnemyNameMarkup = "<color=#EF4331>{0}</color>";
    public const string OwnNameMarkup = "<color=#0D4EF3>{0}</color>";
    public const string CountMarkup = "<color=#FFFFFF>{0}</color>";

    /// <summary>
    /// The server took <paramref name="savedcount"/> new stars from this hero; the display starts afresh. Without
    /// a rocket to fly into, only the notice shows.
    /// </summary>
    public void Complete_PlayerStorageStar(StorageRocketCreation? _rocketCreation, int savedcount)
    {
        ReturnFlyingStars();
        Lst_ReleaseEffectStarTr.Clear();
        // Step_StorageProgress leaves this time above 0 after sending, and Chk_RangeToRocket
        // starts no progress while it is; zeroing it lets the next storing begin.
        ProgressStorageStarTime = 0f;
        createCount = 0;
        if (User_Kind == CHAR_USER_KIND.AI)
            AIComponent.Live()?.AI_Complete_StorageStar();
        if (_rocketCreation is null)
        {
            GamePlay_UI.Live()?.Set_CustomNotice(StoredNotice(savedcount));
            return;
        }
        // The creating routine goes first because it sets createCount; the moving one would
        // otherwise see 0 arrived of 0 expected, show the notice and end.
        StartRoutine(Co_ShowingStarCreate(savedcount, _rocketCreation));
        StartRoutine(Co_ShowingStarMoveToRocket(savedcount, _rocketCreation));
    }

    static Vector3 RocketMouth(StorageRocketCreation rocket) =>
        rocket.Transform.Position + Vector3.UnitY * RocketMouthLift;

    IEnumerator Co_ShowingStarCreate(int savedcount, StorageRocketCreation rocket)
    {
        // Caps only the stars shown: for 25 stored, 10 fly while the notice still says 25.
        createCount = Math.Min(savedcount, MaxFlyingStars);
        for (var i = 0; i < createCount && IsAlive; i++)
        {
            if (i > 0)
                yield return Wait.Seconds(FlyingStarInterval);
            // The hero may have died during the wait, and a star launched after the moving
            // routine's cleanup would stay out until the next storing.
            if (!IsAlive)
                yield break;
            LaunchFlyingStar(rocket);
        }
    }

    void LaunchFlyingStar(StorageRocketCreation rocket)
    {
        var at = Transform.Position + Vector3.UnitY * FlyingStarLift;
        if (PlaceEffect(StorageStarContorll.EffectName, at) is not { } star)
            return;
        star.Transform.EulerAngles = new Vector3(0f, World.EffectRandom.Next(FullTurnDegrees), 0f);
        star.GetComponent<StorageStarContorll>()?.Init_StorageStar(RocketMouth(rocket));
        Lst_EffectStarTr.Add(star.Transform);
    }

    IEnumerator Co_ShowingStarMoveToRocket(int savedcount, StorageRocketCreation rocket)
    {
        while (true)
        {
            if (!IsAlive)
            {
                // Arrived stars are still in Lst_EffectStarTr as well, so this covers them too.
                ReturnFlyingStars();
                yield break;
            }
            // createCount is the full number from the start, so stars not yet launched also hold
            // the notice back.
            if (Lst_ReleaseEffectStarTr.Count < createCount)
            {
                CatchArrivedStars(RocketMouth(rocket));
                yield return null;
                continue;
            }
            foreach (var star in Lst_ReleaseEffectStarTr)
            {
                ObjectPoolManager.Getinstance.Release_PoolingObject(StorageStarContorll.EffectName, star.Entity);
                // The removal is from the other list, not the one being walked.
                Lst_EffectStarTr.Remove(star);
            }
            Lst_ReleaseEffectStarTr.Clear();
            GamePlay_UI.Live()?.Set_CustomNotice(StoredNotice(savedcount));
            yield break;
        }
    }

    void CatchArrivedStars(Vector3 target)
    {
        foreach (var star in Lst_EffectStarTr)
        {
            // An arrived star stays in Lst_EffectStarTr until the whole group is released; without
            // this check it would be counted again and replay its vanishing effect every frame.
            if (Lst_ReleaseEffectStarTr.Contains(star))
                continue;
            if (Vector3.Distance(star.Position, target) > StorageStarContorll.ArriveDistance)
                continue;
            Lst_ReleaseEffectStarTr.Add(star);
            PlaceEffect(StorageStarContorll.DisappearEffectName, star.Position);
        }
    }

    void ReturnFlyingStars()
    {
        // A star whose entity is gone is not released, only dropped by the clear below.
        foreach (var star in Lst_EffectStarTr)
            if (star.Entity.Live() is { } live)
                ObjectPoolManager.Getinstance.Release_PoolingObject(StorageStarContorll.EffectName, live);
        Lst_EffectStarTr.Clear();
    }

    /// <summary>"Ally Kim stored 5 stars!": side word, the name as typed in the side's colour, and the count.</summary>
    public string StoredNotice(int savedcount)
    {
        var link = Link_Script.i;
        var own = link.GetTeamState(User_Team) == CHAR_TEAM_SATAE.PLAYER_TEAM;
        // Observers and custom games get the blue or red side word; the name's colour follows the
        // team in either case.
        var colourSides = link.PlayerKnd == PLAYER_KIND.Observer || link.IsCustomBattleGame();
        var sideText = colourSides ? (own ? BlueSideText : RedSideText) : (own ? OwnSideText : EnemySideText);
        var name = string.Format(own ? OwnNameMarkup : EnemyNameMarkup, EscapeMarkup(User_NickName));
        var count = string.Format(CountMarkup, savedcount);
        // The translated template takes the side word as {0}, the name as {1} and the count as
        // {2}.
        return string.Format(
            TextDataManager.GetTextData(StoredNoticeText),
            TextDataManager.GetTextData(sideText),
            name,
            count
        );
    }

    /// <summary>
    /// A player's text made inert inside colour markup: a zero-width space after each '&lt;' keeps a name like
    /// "&lt;/color&gt;" from closing or opening a tag, and the name still reads as typed.
    /// </summary>
    public static string EscapeMarkup(string text) => text.Contains('<') ? text.Replace("<", "<\u200B") : text;
}
