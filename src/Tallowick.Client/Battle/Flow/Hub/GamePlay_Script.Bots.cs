namespace Tallowick.Client.Battle.Flow.Hub;

/// <summary>The training dummies: made, and made again after a kill, one a frame on their item spots.</summary>
public partial class GamePlay_Script
{
    /// <summary>The ids of the three training dummies, queued when a training battle is built.</summary>
    public static readonly uint[] TrainingBotIds = [1, 2, 3];

    /// <summary>The team every training dummy is on.</summary>
    public const byte TrainingBotTeam = 1;

    /// <summary>Makes or re-makes the first queued training dummy.</summary>
    public void Bot_Make_Init()
    {
        // PENDING
    }
}
