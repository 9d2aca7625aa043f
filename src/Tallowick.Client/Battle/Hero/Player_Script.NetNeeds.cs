using Tallowick.Protocol.Net;

namespace Tallowick.Client.Battle.Hero;

/// <summary>The relayed payloads a hero's copy reads: shots, star storing and the custom-game camera.</summary>
public sealed partial class Player_Script
{
    /// <summary>A relayed shot of this hero, after its owner id.</summary>
    public void Network_Char_Shot_Pos(ByteData data) { } // PENDING: the copy replays the shot.

    /// <summary>A relayed shotgun shot of this hero, after its owner id.</summary>
    public void Network_Char_ShotGun_Pos(ByteData data) { } // PENDING: the copy replays the pellets.

    /// <summary>This hero's camera angles in a custom game, after its owner id.</summary>
    public void Network_PlayerCamRot(ByteData data) { } // PENDING: observers follow the camera.
}
