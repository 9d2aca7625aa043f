using System.Numerics;
using Tallowick.Client.Battle.Units.AI;
using Tallowick.Client.Battle.Units.Creations;
using Tallowick.Client.Web.Model.Rooms;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Tests.Battle.AI;

/// <summary>When a hero short of its number of stars makes for the rocket: only when a fight has half spent it.</summary>
[Collection("Client")]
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
        var entity = new Entity(course.World, "Rocket");
        entity.Transform.Position = new Vector3(10f, 0f, 10f);
        var rocket = entity.AddComponent<StorageRocketCreation>();
        rocket.Enabled = false;
        rocket.Range = StorageRocketCreation.StorageRange;
        rocket.NowRocketBehaviour = RocketBehaviourKind.Landing;
        course.Hub.StorageRocket = rocket;
        var ai = course.Hero(1, 0, new Vector3(-10f, 0f, -10f));
        var hero = ai.OwnPlayer!;
        ai.StorageStarTargetNum = 10;
        hero.GamePoint = carried;
        hero.MY_HP = hero.MY_MAX_HP * health;

        course.Seconds(1f);

        Assert.Equal(goes, ai.NextDestinationKnd == NextDestinationKind.StorageRocketSpot);
    }
}
