namespace Tallowick.Client.Battle.Flow.Hub;

/// <summary>Steps of the play cycle whose rules come with later work: field items.</summary>
public partial class GamePlay_Script
{
    // PENDING: field items come with the item modes.
    public void Stuff_Make_Operation() { }
}
