namespace Tallowick.Client.Battle.Hero;

/// <summary>The death steps, one phase a frame: the fall, the burst, and the local user's camera on the killer.</summary>
public sealed partial class Player_Script
{
    public void Char_Die_Operation()
    {
        // PENDING
    }

    /// <summary>Takes the dead hero out of play: capsule away, body and weapons hidden, attachments returned.</summary>
    public void Char_Die_Init()
    {
        // PENDING
    }

    public void Char_Die_EffectStart()
    {
        // PENDING
    }

    /// <summary>After a short delay the local user's camera follows the killer.</summary>
    public void Camera_Dead_Move_Operation()
    {
        // PENDING
    }

    public void Ragdoll_Start()
    {
        // PENDING
    }
}
