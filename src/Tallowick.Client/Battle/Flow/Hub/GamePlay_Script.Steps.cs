namespace Tallowick.Client.Battle.Flow.Hub;

/// <summary>Steps of the play cycle whose rules come with later work: AI heroes, joins, leaves and rejoins.</summary>
public partial class GamePlay_Script
{
    // PENDING: AI heroes come with online matches.
    public void AI_Make() { }

    // PENDING: AI control hand-over comes with online matches.
    public void Chk_ControllRightAI() { }

    // PENDING: players joining and leaving come with online matches.
    public void Network_In_Out_Operation() { }

    // PENDING: rebuilding the heroes of a rejoined match comes with online matches.
    public void Char_MakeForRejoin() { }
}
