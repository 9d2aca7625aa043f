/*
 * Follows a hero's star storing from entering the rocket's range to the server's answer.
 * Chk_RangeToRocket handles the wait and the leaving, Step_StorageProgress runs the progress and
 * sends the stars, and Complete_PlayerStorageStar clears the state for another go. The tests call
 * these by hand with a fixed time step and search the bytes the bed has sent. The last theory
 * covers the notice text alone.
 */
using System.Numerics;
using Tallowick.Client.Battle.Flow;
using Tallowick.Client.Battle.Hero;
using Tallowick.Client.Battle.Hero.Data;
using Tallowick.Client.Battle.Units.Creations;
using Tallowick.Client.Core.Texts;
using Tallowick.Client.Net.Battle;
using Tallowick.Client.Tests.Battle.Hero;
using Tallowick.Client.Web.Model.Rooms;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Text;

namespace Tallowick.Client.Tests.Battle.Items;

/// <summary>A hero at the rocket: the wait in range, the eight-second progress, the one send and the stored notice.</summary>
public sealed class StarStoringTests : IDisposable
{
    const float Dt = 0.05f;
    /// <summary>
    /// The middle four bytes are the local hero's id 7001, low byte first, and the last one says
    /// whether storing is on.
    /// </summary>
    static readonly byte[] StarFlagOn = [10, 0x59, 0x1B, 0, 0, 1];
    static readonly byte[] StarFlagOff = [10, 0x59, 0x1B, 0, 0, 0];

    readonly HeroBed bed = new(BattleKind.STAR_GREP);
    readonly Player_Script hero;
    readonly StorageRocketCreation rocket;

    public StarStoringTests()
    {
        bed.Floor();
        new Entity(bed.World, Network_Battle_Script.ObjectName).AddComponent<Network_Battle_Script>();
        hero = bed.Hero(new Vector3(0f, 0.02f, 0f));
        rocket = new Entity(bed.World, "Rocket").AddComponent<StorageRocketCreation>();
        rocket.StartPos = new Vector3(3f, 0f, 0f);
        rocket.Init_Creation();
        // Takes away anything the setup sent, so a test finds only its own traffic.
        bed.Sent();
    }

    public void Dispose() => bed.Dispose();

    /// <summary>
    /// Plays the given time in steps of Dt. The small margin stops rounding in the running sum from
    /// adding a step: 0.25 s is exactly five. Progress advances only while it is on, beginning with
    /// the very step that starts it.
    /// </summary>
    void InRange(float seconds)
    {
        for (var t = 0f; t < seconds - 1e-4f; t += Dt)
        {
            hero.Chk_RangeToRocket(rocket, Dt);
            if (hero.IsProgressStorageStar)
                hero.Step_StorageProgress(rocket, Dt);
        }
    }

    [Fact]
    public void Five_stars_are_sent_once_after_the_wait_and_eight_seconds_and_not_again_before_the_answer()
    {
        hero.GamePoint = 5;
        // The wait ends somewhere between 0.25 and 0.35 seconds in range, so the two calls stand
        // on either side of it.
        InRange(0.25f);
        Assert.False(hero.IsProgressStorageStar);
        InRange(0.1f);
        Assert.True(hero.IsProgressStorageStar);
        Assert.Equal(5, hero.ProgressStorageStarCount);
        Assert.True(HeroBed.Contains(bed.Sent(), StarFlagOn));
        // Progress began within the last 0.1 s, so 7.8 s more stays under eight seconds and
        // another 0.3 s goes past it.
        InRange(7.8f);
        Assert.True(hero.IsProgressStorageStar);
        InRange(0.3f);
        Assert.False(hero.IsProgressStorageStar);
        Assert.True(HeroBed.Contains(bed.Sent(), [0x59, 0x1B, 0, 0, 5]));
        // The hero still holds five stars in range, but nothing may start again until the answer
        // has come through Complete_PlayerStorageStar.
        InRange(3f);
        Assert.False(hero.IsProgressStorageStar);
        hero.Complete_PlayerStorageStar(rocket, 5);
        Assert.Equal(0f, hero.ProgressStorageStarTime);
        InRange(0.35f);
        Assert.True(hero.IsProgressStorageStar);
    }

    [Fact]
    public void Leaving_the_range_mid_progress_drops_it_and_tells_the_peers()
    {
        hero.GamePoint = 3;
        InRange(4f);
        Assert.True(hero.IsProgressStorageStar);
        bed.Sent();
        hero.Transform.Position = new Vector3(20f, 0.02f, 0f);
        // Only the range check runs here, so it alone must end the progress, reset its time and
        // send the flag.
        hero.Chk_RangeToRocket(rocket, Dt);
        Assert.False(hero.IsProgressStorageStar);
        Assert.Equal(0f, hero.ProgressStorageStarTime);
        Assert.True(HeroBed.Contains(bed.Sent(), StarFlagOff));
    }

    [Fact]
    public void A_departing_rocket_ends_a_progress_without_sending()
    {
        hero.GamePoint = 2;
        InRange(2f);
        bed.Sent();
        // The phase is set by hand, and the next progress step must notice it and stop without
        // sending the two stars.
        rocket.NowRocketBehaviour = RocketBehaviourKind.Departure;
        hero.Step_StorageProgress(rocket, Dt);
        Assert.False(hero.IsProgressStorageStar);
        Assert.False(HeroBed.Contains(bed.Sent(), [0x59, 0x1B, 0, 0, 2]));
    }

    [Fact]
    public void A_remote_copy_never_starts_storing()
    {
        // The copy stands right at the rocket, so distance cannot be what holds it back, only its
        // being a remote hero.
        var copy = bed.Hero(new Vector3(3f, 0.02f, 0f), CHAR_USER_KIND.NETWORK, userId: 9);
        copy.StartProgress_StorageStar();
        Assert.False(copy.IsStartRoutineProgressStorageStar);
    }

    [Theory]
    [InlineData("Kim")]
    [InlineData("</color><color=#00ff00>Evil")]
    public void The_stored_notice_shows_the_name_as_typed_in_the_side_colour(string nickname)
    {
        TextDataManager.Dic_TranslateText[Player_Script.StoredNoticeText] = "{0} {1} stored {2} stars!";
        TextDataManager.Dic_TranslateText[Player_Script.OwnSideText] = "Ally";
        hero.User_NickName = nickname;
        var colors = new List<Color>();
        var shown = TextMarkup.Strip(hero.StoredNotice(14), Color.White, colors);
        // The notice puts a zero-width space into names that contain '<' so that they are not read
        // as markup; it is invisible and is removed before comparing.
        Assert.Equal("Ally " + nickname + " stored 14 stars!", shown.Replace("\u200B", ""));
        // The colour list still counts those hidden characters, one per '<': the second name has
        // 27 characters and two of them, so 29 entries must be in the side colour.
        var nameLength = nickname.Length + nickname.Count(c => c == '<');
        var own = Color.Hex("#0D4EF3");
        Assert.All(Enumerable.Range("Ally ".Length, nameLength), i => Assert.Equal(own, colors[i]));
        // The first character after the name is white again, so colour tags typed into a name
        // neither close the side colour early nor run on past it.
        Assert.Equal(Color.White, colors["Ally ".Length + nameLength]);
    }
}
