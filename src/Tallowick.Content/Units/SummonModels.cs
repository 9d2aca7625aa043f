using Tallowick.Content.Items;

namespace Tallowick.Content.Units;

/// <summary>
/// The models of what a match brings in after it has started (summons, the storage rocket, the boss, the
/// items on the field). Each is
/// built once a process; a battle scene has them built as it loads, behind the loading screen, so that no step
/// of play builds one at its first use.
/// </summary>
public static class SummonModels
{
    public static void Prepare()
    {
        _ = RobotModel.Body;
        _ = DroneModel.Body;
        _ = TurretModel.Base;
        _ = TurretModel.Body;
        _ = TurretModel.Cannon;
        _ = StorageRocketModel.Rocket;
        _ = GolemModel.Body;
        _ = ItemModels.Star;
        _ = ItemModels.SpecialStar;
        _ = ItemModels.Recovery;
        _ = ItemModels.Shield;
        _ = ItemModels.PowerUp;
        _ = ItemModels.Box;
    }
}
