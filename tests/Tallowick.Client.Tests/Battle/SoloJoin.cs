using Tallowick.Client.Battle.Flow;
using Tallowick.Client.Web.Model.Rooms;

namespace Tallowick.Client.Tests.Battle;

/// <summary>What joining a match leaves in the link for a player alone on its first side, on start spot 0.</summary>
static class SoloJoin
{
    public static Link_Script Set(BattleKind mode, byte map, uint userId, int hero = 10001)
    {
        var link = Link_Script.i;
        link.Play_Mode = mode;
        link.MapIndex = map;
        link.PlayerKnd = PLAYER_KIND.Player;
        link.User_ID = userId;
        link.User_Team = 0;
        link.Char_Index = hero;
        link.User_Data.Clear();
        link.User_Data[userId] = new User_Data_class { User_ID = userId, Start_Pos_Index = 0 };
        return link;
    }
}
