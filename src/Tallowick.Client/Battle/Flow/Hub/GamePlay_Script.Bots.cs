using System.Numerics;
using Tallowick.Client.Battle.Units.Dummy;
using Tallowick.Client.Core.Debug;
using Tallowick.Client.Core.Pools;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Battle.Flow.Hub;

/// <summary>The training dummies: made, and made again after a kill, one a frame on their item spots.</summary>
public partial class GamePlay_Script
{
    /// <summary>The ids of the three training dummies, queued when a training battle is built.</summary>
    public static readonly uint[] TrainingBotIds = [1, 2, 3];

    /// <summary>The team every training dummy is on.</summary>
    public const byte TrainingBotTeam = 1;

    /// <summary>Makes or re-makes the first queued training dummy, on the item spot of its id.</summary>
    public void Bot_Make_Init()
    {
        if (!Rules.HasTrainingDummies || LstBotMake.Count == 0)
            return;
        var id = LstBotMake[0];
        LstBotMake.RemoveAt(0);
        if (!TryGetItemSpot(id, out var spot))
        {
            DebugX.LogError($"No item spot {id} for training dummy {id}");
            return;
        }
        var bot = Bot_Script.GetValueOrDefault(id).Live();
        var isNew = bot is null;
        if (bot is null)
        {
            bot = MakeBot(id, spot);
            if (bot is null)
                return;
        }
        else
        {
            bot.Transform.Position = spot;
            bot.Bot_Init();
        }
        SetUpBot(bot, id);
        if (isNew)
            bot.User_NickName = BOT_Script.NickName;
    }

    /// <summary>Item spot <paramref name="index"/> of the map, counted from 0; false when the map has no such spot.</summary>
    bool TryGetItemSpot(uint index, out Vector3 spot)
    {
        var spots = MapScript.Live()?.Stuff_Start_Pos;
        if (spots is null || index >= (uint)spots.Length)
        {
            spot = default;
            return false;
        }
        spot = spots[index];
        return true;
    }

    /// <summary>A new dummy from the pool, in the battle scene on its spot, registered under its id.</summary>
    BOT_Script? MakeBot(uint id, Vector3 spot)
    {
        var copy = ObjectPoolManager.Getinstance.Get_PoolingObject(BOT_Script.TemplateName, PoolObjectType.Unit);
        if (copy?.GetComponent<BOT_Script>() is not { } bot)
        {
            DebugX.LogError($"Training dummy template {BOT_Script.TemplateName} is missing");
            return null;
        }
        MoveIntoBattleScene(copy);
        copy.Transform.Position = spot;
        Bot_Script[id] = bot;
        bot.Bot_Init();
        bot.Object_Name = BOT_Script.ObjectNamePrefix + id;
        copy.Name = bot.Object_Name;
        return bot;
    }

    /// <summary>What every making of a dummy sets: id, facing point, team, full hit points and the label.</summary>
    void SetUpBot(BOT_Script bot, uint id)
    {
        bot.Tr = bot.Transform;
        bot.User_ID = id;
        if (Char_Players.GetValueOrDefault(MY_USERID).Live() is { } own)
            bot.Start_Rotation_Pos = own.Transform.Position;
        bot.User_Team = TrainingBotTeam;
        bot.MY_HP = BOT_Script.MaxHp;
        bot.MY_MAX_HP = BOT_Script.MaxHp;
        bot.Head_Text_Make();
    }
}
