using System.Numerics;
using Tallowick.Client.Battle.Units.AI;
using Tallowick.Client.Battle.Units.Creations;
using Tallowick.Client.Web.Model.Rooms;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Tests.Battle.AI;

/// <summary>
/// When a hero makes for the rocket: with its number of stars, or short of it when a fight has half spent it; and
/// that it leaves once its stars are in, whatever it picked up meanwhile.
/// </summary>
public sealed class AiStarTripTests
{
    [Theory]
    [InlineData(3, 0.4f, true)]
    [InlineData(3, 0.6f, false)]
    [InlineData(2, 0.4f, false)]
    [InlineData(0, 0.1f, false)]
    public void A_wounded_hero_banks_a_few_stars_before_its_full_number(int carried, float health, bool goes)
    {
        using var course = new AiCourse(BattleKind.STAR_GREP);
        LandRocket(course);
        var ai = course.Hero(1, 0, new Vector3(-10f, 0f, -10f));
        var hero = ai.OwnPlayer!;
        ai.StorageStarTargetNum = 10;
        hero.GamePoint = carried;
        hero.MY_HP = hero.MY_MAX_HP * health;

        course.Seconds(1f);

        Assert.Equal(goes, ai.NextDestinationKnd == NextDestinationKind.StorageRocketSpot);
    }

    /// <summary>
    /// A hero waiting in the circle keeps the stars it picks up while its store runs, and the dropped stars of the
    /// enemies it shoots there: once the store is in it must go on, or it stands at the rocket all match. It comes
    /// back only when it carries its new number.
    /// </summary>
    [Theory]
    [InlineData(2, false)]
    [InlineData(20, true)]
    public void A_hero_whose_stars_are_in_leaves_the_rocket_unless_it_carries_its_new_number(
        int stillCarried,
        bool stays
    )
    {
        using var course = new AiCourse(BattleKind.STAR_GREP);
        course.Hub.Play_GameRamain_Time = TimeSpan.FromSeconds(80);
        var rocket = LandRocket(course);
        var ai = course.Hero(1, 0, rocket.Transform.Position + new Vector3(-2f, 0f, 0f));
        var hero = ai.OwnPlayer!;
        hero.GamePoint = ai.StorageStarTargetNum;
        course.Seconds(1f);
        Assert.Equal(AIMoveState.MoveRocket, ai.AIMovestate);

        hero.GamePoint = stillCarried;
        ai.AI_Complete_StorageStar();
        course.Seconds(0.5f);

        Assert.InRange(ai.StorageStarTargetNum, 6, 11);
        Assert.Equal(stays, ai.AIMovestate == AIMoveState.MoveRocket);
        Assert.Equal(stays, ai.NextDestinationKnd == NextDestinationKind.StorageRocketSpot);
    }

    static StorageRocketCreation LandRocket(AiCourse course)
    {
        var entity = new Entity(course.World, "Rocket");
        entity.Transform.Position = new Vector3(10f, 0f, 10f);
        var rocket = entity.AddComponent<StorageRocketCreation>();
        rocket.Enabled = false;
        rocket.Range = StorageRocketCreation.StorageRange;
        rocket.NowRocketBehaviour = RocketBehaviourKind.Landing;
        course.Hub.StorageRocket = rocket;
        return rocket;
    }
}
