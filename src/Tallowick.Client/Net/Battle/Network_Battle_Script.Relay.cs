using Tallowick.Protocol.Net;

namespace Tallowick.Client.Net.Battle;

/// <summary>The relay: peer payloads forwarded by the server, handed to a hero or the battle hub by their first byte.</summary>
public sealed partial class Network_Battle_Script
{
    public const string UndeclaredRelayNote = " P to P 선언 되지 않은 프로토콜 : ";

    void Recv_PTP_Data(ByteData body) { } // PENDING
}
