namespace Tallowick.Client.Battle.Flow.Stuff;

/// <summary>A breakable box on the field; its hit points are the server's.</summary>
public class BoxStuff : GameStuff
{
    /// <summary>The box's item id on the server.</summary>
    public ushort StuffID;

    // PENDING: boxes come with the item modes; a hit will be reported to the server.
    public void Send_BoxAtk(float damage) { }
}
